namespace View.InGameGrid;

/// <summary>A wall piece's turn in degrees, counter-clockwise about the view axis.</summary>
public enum AngleType
{
    None = 0,
    Angle90 = 90,
    Angle180 = 180,
    Angle270 = 270,
}
