using Engine;

namespace DovraCommon.UI.Views;

/// <summary>Makes a fresh copy under the parent, placed in the parent's local space.</summary>
public sealed class InstantiateCreator : ICreator
{
    public GameObject? Create(GameObject template, Transform? parent) => EngineObject.Instantiate(template, parent, false);

    public T? Create<T>(T template, Transform? parent) where T : Component => EngineObject.Instantiate(template, parent, false);
}
