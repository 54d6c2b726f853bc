namespace DovraCommon.UI.Layouts;

/// <summary>Where a horizontal layout puts its row.</summary>
public enum AnchorType
{
    UpperLeft = 0,
    MiddleLeft = 1,
    MiddleCenter = 2,
    BottomCenter = 3,
}
