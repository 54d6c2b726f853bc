using Engine;

namespace Pelvo.Pool;

/// <summary>A pending delayed despawn: the clone and the seconds of game time left.</summary>
public sealed class Delay
{
    public GameObject? Clone;
    public float Life;
}
