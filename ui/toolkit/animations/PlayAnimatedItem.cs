using Engine;

namespace DovraCommon.UI.Animations;

/// <summary>Plays its animations once and then destroys its object.</summary>
public sealed class PlayAnimatedItem : Behaviour
{
    public List<BaseAnimation> animations = new();

    public void Play() => animations.Play(() => Destroy(GameObject));
}
