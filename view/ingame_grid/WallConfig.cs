using System.Numerics;
using Engine.Rendering;

namespace View.InGameGrid;

/// <summary>One kind of wall piece: its sprite, its outline and how it moves and grows per turn.</summary>
[Serializable]
public struct WallConfig
{
    public Sprite? wallSprite;
    public Sprite? outlineSprite;
    public Dictionary<AngleType, WallTransform>? wallTransforms;
    public Dictionary<AngleType, WallTransform>? wallTransformsScaled;

    public Vector2 AdditionalOffset { get; set; }

    public Vector2 AdditionalSize { get; set; }

    /// <summary>A copy whose transforms are divided by the board's global scale.</summary>
    public readonly WallConfig Scaled(float globalScale)
    {
        var copy = this;
        copy.wallTransformsScaled = new Dictionary<AngleType, WallTransform>();
        if (wallTransforms is not null)
        {
            foreach (var pair in wallTransforms)
            {
                copy.wallTransformsScaled[pair.Key] = new WallTransform(pair.Value.offset / globalScale, pair.Value.additionSize / globalScale);
            }
        }

        return copy;
    }

    /// <summary>The transform for a turn, falling back to the unturned one.</summary>
    public readonly WallTransform Get(AngleType angle)
    {
        var table = wallTransformsScaled is { Count: > 0 } ? wallTransformsScaled : wallTransforms;
        if (table is null || table.Count == 0) return default;
        if (table.TryGetValue(angle, out var value)) return value;
        if (table.TryGetValue(AngleType.None, out value)) return value;
        throw new InvalidOperationException($"Wall piece '{wallSprite?.Name}' has no transform for {angle} and none for {AngleType.None}.");
    }

    public readonly Vector2 GetWallAdditionSize(AngleType angle) => AdditionalSize + Get(angle).additionSize;

    public readonly Vector2 GetWallWithShadowOffset(AngleType angle) => AdditionalOffset + Get(angle).offset;
}
