namespace DovraCommon.UI.Fly;

/// <summary>Where a coin bursts to from its start: a box of offsets, or a ring in the x-y or x-z plane.</summary>
public enum RandomEndPositionType
{
    Normal = 0,
    CircleY = 1,
    CircleZ = 2,
}
