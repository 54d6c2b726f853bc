namespace View.Cameras;

/// <summary>
/// A screen element that keeps a band along the top or bottom edge for itself (the level's header, the boosters
/// row, the tutorial's ribbon and note): the level camera frames the board in what these bands leave free.
/// </summary>
public interface IReservesScreenEdges
{
    /// <summary>Pixels kept free below the screen's top edge (0: none).</summary>
    float ReservedTopPixels { get; }

    /// <summary>Pixels kept free above the screen's bottom edge (0: none).</summary>
    float ReservedBottomPixels { get; }
}
