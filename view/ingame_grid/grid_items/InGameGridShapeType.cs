/*
 * Names grid shapes, with explicit numbers that keep stored values stable if members are
 * reordered.
 */
namespace View.InGameGrid.GridItemType;

public enum InGameGridShapeType
{
    None = 0,
    I = 1,
    X = 2,
    T = 3,
    Corner = 4,
    DoubleCorner = 5,
}
