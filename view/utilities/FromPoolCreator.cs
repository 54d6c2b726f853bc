using Engine;
using Pelvo.Pool;

namespace View.Utilities;

/// <summary>Takes copies from the object pool (local placement, no on-screen test).</summary>
public class FromPoolCreator : ICreator
{
    public GameObject? Create(GameObject template, Transform? parent) => PelvoPool.Spawn(template, parent, false, false);

    public T? Create<T>(T template, Transform? parent)
        where T : Component => PelvoPool.Spawn(template, parent, false, false);
}
