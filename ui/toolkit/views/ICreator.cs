using Engine;

namespace DovraCommon.UI.Views;

/// <summary>Makes objects from templates, from the object pool or by plain instantiation.</summary>
public interface ICreator
{
    GameObject? Create(GameObject template, Transform? parent);

    T? Create<T>(T template, Transform? parent) where T : Component;
}
