namespace DovraCommon.UI.Animations;

/// <summary>The hidden and shown length of one side of a rectangle.</summary>
[Serializable]
public sealed class RectDeltaSize
{
    public float beginSize;
    public float endSize;

    public RectDeltaSize()
    {
    }

    public RectDeltaSize(float beginSize, float endSize)
    {
        this.beginSize = beginSize;
        this.endSize = endSize;
    }
}
