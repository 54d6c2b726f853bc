using System.Numerics;

namespace Core.Input;

/// <summary>A source of drag directions for the player controller.</summary>
public interface IPlayerInputHandler : IDisposable
{
    event Action<Vector2> OnInput;
}
