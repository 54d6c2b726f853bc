using Engine;
using View.Utilities;

namespace View.LevelSetting.Lines;

/// <summary>The authoring preview of decoration lines: built as plain copies and thrown away again.</summary>
public static class EditModeController
{
    /// <summary>Rebuilds the preview under <paramref name="parent"/> and counts its colliders.</summary>
    public static void Validate(IReadOnlyList<LineSettings<BoundObject>> lines, Transform parent, bool withColliders, bool showBounds, out int collidersCount)
    {
        Clear(parent);
        var created = ObjectsGenerator.Generate(lines, parent, new InstantiateCreator(), withColliders);
        collidersCount = 0;
        foreach (var line in created)
        {
            line.AddComponent<EditModePreview>();
            collidersCount += line.GetComponents<BoxCollider>().Length;
            for (int i = 0; i < line.Transform.ChildCount; i++)
            {
                var boundObject = line.Transform.GetChild(i).GameObject.GetComponent<BoundObject>();
                if (boundObject != null)
                {
                    boundObject.IsGizmosEnabled = showBounds;
                }
            }
        }
    }

    /// <summary>Destroys at once every preview line under <paramref name="parent"/>.</summary>
    public static void Clear(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var previews = new List<GameObject>();
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (child.GetComponent<EditModePreview>() != null)
            {
                previews.Add(child);
            }
        }

        foreach (var preview in previews)
        {
            EngineObject.DestroyImmediate(preview);
        }
    }
}
