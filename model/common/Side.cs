namespace Core.Common;

/// <summary>The six sides of an object, as bits.</summary>
[Flags]
public enum Side
{
    None = 0,
    Left = 1,
    Right = 2,
    Top = 4,
    Bottom = 8,
    Forward = 16,
    Backward = 32,
}
