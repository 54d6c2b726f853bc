namespace Engine.UI;

/// <summary>How a canvas scaler scaled with the screen size fits the reference resolution to the screen.</summary>
public enum ScreenMatchMode
{
    /// <summary>Matches the width, the height or a blend of the two (<see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight = 0,

    /// <summary>Grows the canvas so that the whole reference resolution fits on any screen shape.</summary>
    Expand = 1,

    /// <summary>Shrinks the canvas so that it lies wholly inside the reference resolution.</summary>
    Shrink = 2,
}
