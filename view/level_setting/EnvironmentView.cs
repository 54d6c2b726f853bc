using System.Numerics;
using Engine;
using Engine.Rendering;

namespace View.LevelSetting;

/// <summary>A decorative piece drawn above or below the board; its bounds are those of its sprites.</summary>
public class EnvironmentView : Behaviour
{
    public List<SpriteRenderer> spritesRenderers = new();
    public bool shouldDrawGizmosBounds;

    public Bounds GetBorderBounds()
    {
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = -float.MaxValue;
        var maxY = -float.MaxValue;
        var any = false;
        for (var i = 0; i < spritesRenderers.Count; i++)
        {
            var sprite = spritesRenderers[i];
            if (!sprite.IsAlive()) continue;
            var b = sprite.Bounds;
            minX = Math.Min(minX, b.Min.X);
            minY = Math.Min(minY, b.Min.Y);
            maxX = Math.Max(maxX, b.Max.X);
            maxY = Math.Max(maxY, b.Max.Y);
            any = true;
        }

        if (!any) return new Bounds(Transform.Position, Vector3.Zero);
        return new Bounds(new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, 0f), new Vector3(maxX - minX, maxY - minY, 0f));
    }

    /// <summary>An authoring button; in the game it does nothing (templates are built with their sprite lists).</summary>
    public void FindSprites()
    {
    }
}
