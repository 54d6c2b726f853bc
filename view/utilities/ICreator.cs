using Engine;

namespace View.Utilities;

/// <summary>Makes scene objects from templates, either from the object pool or by plain instantiation.</summary>
public interface ICreator
{
    GameObject? Create(GameObject template, Transform? parent);

    T? Create<T>(T template, Transform? parent)
        where T : Component;
}
