namespace Engine.Splines;

/// <summary>How a knot's tangents are found.</summary>
public enum TangentMode
{
    /// <summary>Computed from the neighbouring knots so that the curve passes through smoothly.</summary>
    AutoSmooth = 0,

    /// <summary>Straight links between knots.</summary>
    Linear = 1,

    /// <summary>The knot's own tangents as authored.</summary>
    Free = 2,
}
