namespace Engine.Rendering;

/// <summary>How a size tag's value applies: as is, as a percentage, as a change, or in em.</summary>
public enum TextSizeKind
{
    Inherit = 0,
    Absolute = 1,
    Percent = 2,
    Delta = 3,
    Em = 4,
}
