/*
 * Holds the margins that layout passes add to child offsets and to the content size; the
 * parameterless constructor leaves them at 0.
 */
namespace DovraCommon.UI.Layouts;

/// <summary>Margins of a layout in canvas units.</summary>
[Serializable]
public sealed class LayoutPadding
{
    public int left;
    public int right;
    public int top;
    public int bottom;

    public LayoutPadding()
    {
    }

    public LayoutPadding(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }
}
