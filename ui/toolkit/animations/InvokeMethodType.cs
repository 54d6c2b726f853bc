/*
 * Selects the call BaseAnimationSequence makes on an entry; None skips it.
 */
namespace DovraCommon.UI.Animations;

public enum InvokeMethodType
{
    None = 0,
    Show = 1,
    Hide = 2,
    Play = 3,
}
