using Engine;
using Pelvo.Pool;

namespace DovraCommon.UI.Views;

/// <summary>Takes copies from the object pool (local placement, no on-screen test).</summary>
public sealed class FromPoolCreator : ICreator
{
    public GameObject? Create(GameObject template, Transform? parent) => PelvoPool.Spawn(template, parent, false, false);

    public T? Create<T>(T template, Transform? parent) where T : Component => PelvoPool.Spawn(template, parent, false, false);
}
