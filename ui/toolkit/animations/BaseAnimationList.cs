/*
 * Wraps one array so that a stored set of animations can be passed wherever an IReadOnlyList is
 * taken, such as the group operations in Extensions.
 */
using System.Collections;

namespace DovraCommon.UI.Animations;

/// <summary>A stored array of show/hide animations read as a list, in array order.</summary>
[Serializable]
public sealed class BaseAnimationList : IReadOnlyList<BaseAnimation>
{
    public const string AnimationPropertyName = "animations";

    public BaseAnimation[] animations = Array.Empty<BaseAnimation>();

    public BaseAnimationList()
    {
    }

    public BaseAnimationList(params BaseAnimation[] animations)
    {
        // Keeps the caller's array by reference, so replacing an element there later also changes
        // this list.
        this.animations = animations;
    }

    public int Count => animations.Length;

    public BaseAnimation this[int index] => animations[index];

    public IEnumerator<BaseAnimation> GetEnumerator() => ((IEnumerable<BaseAnimation>)animations).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
