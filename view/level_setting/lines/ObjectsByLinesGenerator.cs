using Core.Common;
using Engine;
using View.Utilities;

namespace View.LevelSetting.Lines;

/// <summary>
/// Lays decorations along the configured lines under its own object. An author sets the lines up on a template
/// and creates the objects once; the game only loads the result.
/// </summary>
public class ObjectsByLinesGenerator : Behaviour
{
    public const string COLLIDERS_COUNT_FORMAT = "Colliders count: {0}";

    private static readonly ICreator PooledCreator = new FromPoolCreator();

    public ObjectsByLineConfig? config;
    public List<LineSettings<BoundObject>> lines = new();
    public bool shouldCreateColliders;
    public Layer linesParentLayer;
    public bool shouldEnableEditMode;
    public bool shouldDrawObjectsBounds = true;
    public string collidersCountInfo = string.Empty;
    public List<GameObject> createdObjects = new();

    /// <summary>Makes the line objects with <paramref name="creator"/> and puts them on <see cref="linesParentLayer"/>.</summary>
    public void Create(ICreator creator)
    {
        createdObjects = ObjectsGenerator.Generate(lines, Transform, creator, shouldCreateColliders);
        foreach (var line in createdObjects)
        {
            line.Layer = linesParentLayer;
        }
    }

    /// <summary>Makes the line objects from the object pool.</summary>
    public void Create() => Create(PooledCreator);

    /// <summary>The author's button: makes the line objects as plain copies of the templates.</summary>
    public void CreateFromButton() => Create(new InstantiateCreator());

    /// <summary>What selecting the generator does while authoring: refreshes the preview, or clears it without edit mode.</summary>
    public void RefreshPreview()
    {
        if (shouldEnableEditMode)
        {
            EditModeController.Validate(lines, Transform, shouldCreateColliders, shouldDrawObjectsBounds, out int count);
            collidersCountInfo = string.Format(COLLIDERS_COUNT_FORMAT, count);
        }
        else
        {
            EditModeController.Clear(Transform);
            collidersCountInfo = string.Empty;
        }
    }
}
