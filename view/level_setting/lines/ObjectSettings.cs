using System.Numerics;
using Engine;

namespace View.LevelSetting.Lines;

/// <summary>One object of a line: which template, moved and turned how, and whether the line's collider skips it.</summary>
[Serializable]
public class ObjectSettings<T>
    where T : class, IBoundObject
{
    public Vector3 offset;

    /// <summary>Euler degrees.</summary>
    public Vector3 rotation;

    public bool shouldDisableCollider;

    public T? boundObject;
}
