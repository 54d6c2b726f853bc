using Engine;
using Pelvo.Pool;

namespace View.Utilities;

public class FromPoolCreator : ICreator
{
    public GameObject? Create(GameObject template, Transform? parent) => PelvoPool.Spawn(template, parent, false, false);

    public T? Create<T>(T template, Transform? parent)
        where T : Component => PelvoPool.Spawn(template, parent, false, false);
}
