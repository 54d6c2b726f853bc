namespace DovraCommon.UI.Layouts;

/// <summary>Where a vertical layout puts its column.</summary>
public enum VerticalAnchorType
{
    UpperCenter = 0,
    UpperLeft = 1,
}
