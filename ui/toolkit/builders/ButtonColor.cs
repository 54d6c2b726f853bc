namespace DovraCommon.UI.Builders;

/// <summary>The colours of the art set's wide buttons (each with a pressed and a locked sprite).</summary>
public enum ButtonColor
{
    Green = 0,
    Blue = 1,
    Orange = 2,
    Grey = 3,
    Red = 4,
}
