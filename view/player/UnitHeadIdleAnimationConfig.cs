using DovraCommon.CustomTypes.MinMaxType;
using Engine.Rendering;

namespace View.Unit;

/// <summary>How a unit's head blinks: the two faces, how long a blink lasts and the pause between blinks.</summary>
[Serializable]
public class UnitHeadIdleAnimationConfig
{
    public Sprite? defaultSprite;
    public Sprite? blinkSprite;
    public float blinkDuration = 0.12f;
    public MinMaxValue blinkDelay = new(2f, 4f);

    public Sprite? DefaultSprite => defaultSprite;

    public Sprite? BlinkSprite => blinkSprite;

    public float BlinkDuration => blinkDuration;

    public MinMaxValue BlinkDelay => blinkDelay;
}
