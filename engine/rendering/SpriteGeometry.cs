using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Cuts a sprite into the quads that draw it at a size: one quad for a simple sprite, nine for a
/// sliced one (its border kept at its pixel size, scaled down evenly when the size is smaller
/// than the border). Shared by world sprites and interface images; no allocation.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>
    /// Emits quads covering the local rectangle [<paramref name="min"/>, <paramref name="max"/>]; local
    /// points go to the screen through <paramref name="toScreen"/>. <paramref name="borderScale"/> turns
    /// border pixels into local units.
    /// </summary>
    public static void Emit<TMap>(DrawList list, Sprite sprite, Vector2 min, Vector2 max, bool sliced, float borderScale,
        bool flipX, bool flipY, Color color, in TMap toScreen) where TMap : struct, IPointMap
    {
        var uv = sprite.Uv;
        if (!sliced || !sprite.HasBorder)
        {
            AddCell(list, sprite.Texture, toScreen, min.X, min.Y, max.X, max.Y, uv.X, uv.W, uv.Z, uv.Y, flipX, flipY, min, max, color);
            return;
        }

        var border = sprite.Border * borderScale; // left, bottom, right, top in local units
        float width = max.X - min.X, height = max.Y - min.Y;
        float sx = border.X + border.Z > width && border.X + border.Z > 0 ? width / (border.X + border.Z) : 1f;
        float sy = border.Y + border.W > height && border.Y + border.W > 0 ? height / (border.Y + border.W) : 1f;

        Span<float> xs = stackalloc float[4] { min.X, min.X + border.X * sx, max.X - border.Z * sx, max.X };
        Span<float> ys = stackalloc float[4] { min.Y, min.Y + border.Y * sy, max.Y - border.W * sy, max.Y };
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var r = sprite.Rect;
        var b = sprite.Border;
        Span<float> us = stackalloc float[4] { r.X / tw, (r.X + b.X) / tw, (r.X + r.Width - b.Z) / tw, (r.X + r.Width) / tw };
        // v runs down from the top of the texture: the bottom edge of the rectangle has the largest v.
        Span<float> vs = stackalloc float[4] { (r.Y + r.Height) / th, (r.Y + r.Height - b.Y) / th, (r.Y + b.W) / th, r.Y / th };

        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0f || ys[j + 1] - ys[j] <= 0f) continue;
                AddCell(list, sprite.Texture, toScreen, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1],
                    flipX, flipY, min, max, color);
            }
    }

    // One quad of local rectangle (x0, y0)-(x1, y1) showing texture edges u0..u1 (left..right) and v0..v1 (bottom..top).
    private static void AddCell<TMap>(DrawList list, Texture texture, in TMap map, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, bool flipX, bool flipY, Vector2 min, Vector2 max, Color color)
        where TMap : struct, IPointMap
    {
        if (flipX)
        {
            (x0, x1) = (min.X + max.X - x1, min.X + max.X - x0);
            (u0, u1) = (u1, u0);
        }
        if (flipY)
        {
            (y0, y1) = (min.Y + max.Y - y1, min.Y + max.Y - y0);
            (v0, v1) = (v1, v0);
        }
        list.AddQuad(texture,
            map.Map(new Vector2(x0, y0)), map.Map(new Vector2(x1, y0)), map.Map(new Vector2(x1, y1)), map.Map(new Vector2(x0, y1)),
            new Vector4(u0, v1, u1, v0), color);
    }
}
