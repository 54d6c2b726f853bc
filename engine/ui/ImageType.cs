namespace Engine.UI;

/// <summary>How an image fills its rectangle: stretched, 9-sliced, or partly filled by an amount.</summary>
public enum ImageType
{
    Simple = 0,
    Sliced = 1,
    Filled = 2,
}
