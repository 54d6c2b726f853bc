using System.Numerics;
using DovraCommon.Effects;
using DovraCommon.UI.Animations.Elements;

namespace View.Level;

/// <summary>Win animation settings kept with the shell's level settings; the win animation reads none of them.</summary>
[Serializable]
public class LevelWinAnimationConfig
{
    public float playerDownScale = 0.8f;
    public Vector3 playerOffsetFromFinish;
    public TweenAnimationInfo playDownScaleAndOffsetAnimationInfo = new();
    public float playerResultScale = 1f;
    public TweenAnimationInfo playerResultScaleAnimationInfo = new();

    public EffectHandler? winEffect;
}
