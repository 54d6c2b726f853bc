/*
 * Computes places, turns and collider boxes without touching the scene; ObjectsGenerator builds
 * objects from the results. GetGenerateInfo walks the lines in order and carries over the summed
 * rotation, the end of the last line and its last object's position and extents, so a change to
 * one line can move or turn the later ones. Within a line, cursor marks the end of the last object
 * and colliderStart the start of the open collider span, which AddSpan closes into a box.
 */
using System.Numerics;
using Core.Common;
using Engine;

namespace View.LevelSetting.Lines;

/// <summary>
/// The geometry of decorations along lines: objects are laid edge to edge along each line's x axis, lines chain
/// one after another (or off a side of the previous line's last object), and each line gets box colliders that
/// span its objects except where an object opts out or leaves a gap.
/// </summary>
public static class GridItemsGenerator
{
    /// <summary>One result per line, in order.</summary>
    public static List<LineResult<T>> GetGenerateInfo<T>(IReadOnlyList<LineSettings<T>> lines)
        where T : class, IBoundObject
    {
        ArgumentNullException.ThrowIfNull(lines);
        var results = new List<LineResult<T>>(lines.Count);
        var rotation = Quaternion.Identity;
        var defaultStart = Vector3.Zero;
        var lastObjectPosition = Vector3.Zero;
        var lastObjectExtents = Vector3.Zero;

        foreach (var line in lines)
        {
            var start = line.connectedSide == Side.None
                ? defaultStart
                : lastObjectPosition + lastObjectExtents * line.connectedSide.ToVector3();
            // Rotations add up: two lines with 90 degrees about y each leave the second at 180.
            // The line's own offset below is turned by this sum too.
            rotation *= QuaternionUtil.Euler(line.rotation);

            var result = new LineResult<T>
            {
                position = start + QuaternionUtil.Rotate(rotation, line.offset),
                rotation = QuaternionUtil.ToEuler(rotation),
            };

            var cursor = Vector3.Zero;
            var colliderStart = Vector3.Zero;
            float maxY = 0f;
            float maxZ = 0f;
            // Stays null when the line places nothing; the line's own position then stands in for
            // the last object's.
            Vector3? lastLocalPosition = null;
            foreach (var settings in line.objects)
            {
                var template = settings.boundObject;
                if (template == null)
                {
                    Log.Warning("A decoration line has an object without a template; it is skipped.");
                    continue;
                }

                var objectRotation = QuaternionUtil.Euler(settings.rotation);
                var bounds = template.Bounds;
                var center = QuaternionUtil.Rotate(objectRotation, bounds.Center);
                // Turning can make components negative, and half-sizes must not be. A 90 degree
                // turn about y makes (2, 1, 0.5) into (0.5, 1, 2).
                var extents = Vector3.Abs(QuaternionUtil.Rotate(objectRotation, bounds.Extents));
                // Middle of the object's box along the line: cursor 0 and half-width 1 give x 1
                // and a next cursor of 2. The cursor keeps the offsets, so a raised object raises
                // those after it as well.
                float x = cursor.X + settings.offset.X + extents.X;
                float y = cursor.Y + settings.offset.Y;
                float z = cursor.Z + settings.offset.Z;

                if (settings.shouldDisableCollider)
                {
                    // Closes the span at the previous object's end, before the cursor moves past
                    // this one.
                    AddSpan(result.colliders, colliderStart, cursor, maxY, maxZ);
                }
                else
                {
                    maxY = Math.Max(maxY, extents.Y);
                    maxZ = Math.Max(maxZ, extents.Z);
                    if (template.CuttedBounds is { } gap)
                    {
                        var gapCenter = QuaternionUtil.Rotate(objectRotation, gap.Center);
                        float gapHalfWidth = Math.Abs(QuaternionUtil.Rotate(objectRotation, gap.Extents).X);
                        // x - center.X is the object's pivot. With pivot 5, gap centre 1 and
                        // half-width 0.5, the span ends at 5.5 and the next starts at 6.5.
                        float gapLeft = x - center.X + gapCenter.X - gapHalfWidth;
                        float gapZ = z + gapCenter.Z - center.Z;
                        AddSpan(result.colliders, colliderStart, new Vector3(gapLeft, y, gapZ), maxY, maxZ);
                        colliderStart = new Vector3(gapLeft + 2f * gapHalfWidth, y, gapZ);
                    }
                }

                // Subtracting the turned centre puts the box's middle, not the pivot, at x and z;
                // y is used for the pivot as it is.
                var localPosition = new Vector3(x - center.X, y, z - center.Z);
                result.objects.Add(new LineObject<T>(template, localPosition, objectRotation));
                lastLocalPosition = localPosition;
                lastObjectExtents = extents;
                cursor = new Vector3(x + extents.X, y, z);

                if (settings.shouldDisableCollider)
                {
                    // Has to follow the cursor update, so that the new span starts behind the
                    // skipped object and without the earlier heights.
                    colliderStart = cursor;
                    maxY = 0f;
                    maxZ = 0f;
                }
            }

            AddSpan(result.colliders, colliderStart, cursor, maxY, maxZ);

            defaultStart = result.position + QuaternionUtil.Rotate(rotation, cursor);
            lastObjectPosition = lastLocalPosition is { } last
                ? result.position + QuaternionUtil.Rotate(rotation, last)
                : result.position;
            results.Add(result);
        }

        return results;
    }

    // A collider needs a positive length along the line.
    private static void AddSpan(List<ColliderInfo> colliders, Vector3 from, Vector3 to, float maxY, float maxZ)
    {
        // Drops empty spans, such as the one closed when a line's first object opts out and both
        // ends are 0.
        if (to.X - from.X <= 0f)
        {
            return;
        }

        // The box stands on the line rather than being centred on it: a span from 0 to 4 at y 0
        // with maxY 1.5 gets centre y 1.5 and height 3.
        colliders.Add(new ColliderInfo(
            new Vector3((from.X + to.X) / 2f, (from.Y + to.Y) / 2f + maxY, (from.Z + to.Z) / 2f),
            new Vector3(to.X - from.X, 2f * maxY, 2f * maxZ)));
    }
}
