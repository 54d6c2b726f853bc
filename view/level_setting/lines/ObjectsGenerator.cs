/*
 * Gets the whole geometry from GridItemsGenerator first, then builds one object per result under
 * the parent. The creator decides how decorations are copied: ObjectsByLinesGenerator passes a
 * pooled or a plain one, EditModeController a plain one. The line objects themselves are made new
 * in either case.
 */
using Engine;
using View.Utilities;

namespace View.LevelSetting.Lines;

/// <summary>Turns the line geometry into scene objects: one "Line {0}" object per line with its decorations and colliders.</summary>
public static class ObjectsGenerator
{
    public const string LINE_NAME_FORMAT = "Line {0}";

    /// <summary>The line objects, in order, made under <paramref name="parent"/>.</summary>
    public static List<GameObject> Generate<T>(IReadOnlyList<LineSettings<T>> lines, Transform parent, ICreator creator, bool shouldGenerateColliders)
        where T : Component, IBoundObject
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(creator);
        var results = GridItemsGenerator.GetGenerateInfo(lines);
        var created = new List<GameObject>(results.Count);
        for (int i = 0; i < results.Count; i++)
        {
            var result = results[i];
            var lineObject = new GameObject(string.Format(LINE_NAME_FORMAT, i));
            var lineTransform = lineObject.Transform;
            lineTransform.SetParent(parent, false);
            // Results are in the parent's space, so they are set as local values and the lines
            // follow the parent when it moves.
            lineTransform.LocalPosition = result.position;
            lineTransform.LocalRotation = QuaternionUtil.Euler(result.rotation);

            foreach (var placed in result.objects)
            {
                var copy = creator.Create(placed.Template, lineTransform);
                // A missing copy leaves a hole: the other objects and the colliders keep the
                // places computed with it.
                if (copy == null)
                {
                    continue;
                }

                copy.Transform.LocalPosition = placed.LocalPosition;
                copy.Transform.LocalRotation = placed.LocalRotation;
            }

            if (shouldGenerateColliders)
            {
                foreach (var info in result.colliders)
                {
                    // Colliders go on the line object because their boxes are in the line's space
                    // and may span several decorations.
                    var collider = lineObject.AddComponent<BoxCollider>();
                    collider.Center = info.center;
                    collider.Size = info.size;
                }
            }

            created.Add(lineObject);
        }

        return created;
    }
}
