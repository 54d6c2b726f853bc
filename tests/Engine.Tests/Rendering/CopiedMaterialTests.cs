/*
 * Checks that sprites, world texts and interface labels made from one template do not share
 * material changes. Each type has two views of its material: the one it draws with, and the one
 * its own changes go to. Template builds an object of the wanted kind, either with its own changed
 * material or with a shared asset, and the tests instantiate it, change one copy and compare the
 * others. The kind strings select the component in all three helpers, so a new kind must be added
 * to each.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

/// <summary>Copies of one template start from its material, and a change through one copy's material stays in that copy.</summary>
public sealed class CopiedMaterialTests : IDisposable
{
    private const string Glow = "_GlowColor";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // How each kind of drawn thing exposes the material its own changes go to, and whether the template's
    // material is its own copy or a shared asset handed to it.
    public static TheoryData<string, bool> Kinds => new()
    {
        { "sprite", false }, { "sprite", true },
        { "text", false }, { "text", true },
        { "label", false }, { "label", true },
    };

    /// <summary>
    /// Gives the material that belongs to this one object. After this call the object draws with
    /// the returned material, so asking for it can change what DrawnMaterialOf returns.
    /// </summary>
    private static Material OwnMaterialOf(GameObject go, string kind) => kind switch
    {
        "sprite" => go.GetComponent<SpriteRenderer>()!.Material,
        "text" => go.GetComponent<TextRenderer>()!.Material,
        _ => go.GetComponent<Text>()!.FontMaterial,
    };

    /// <summary>
    /// Reads what the object currently draws with, which may be shared with other objects.
    /// </summary>
    private static Material? DrawnMaterialOf(GameObject go, string kind) => kind switch
    {
        "sprite" => go.GetComponent<SpriteRenderer>()!.SharedMaterial,
        "text" => go.GetComponent<TextRenderer>()!.SharedMaterial,
        _ => go.GetComponent<Text>()!.FontSharedMaterial,
    };

    /// <summary>
    /// Builds a template that glows red with an outline width of 0.3, through one of two routes.
    /// With sharedAsset the caller's material, already set up that way, is assigned; otherwise the
    /// values are set on the template's own material and asset stays unused.
    /// </summary>
    private static GameObject Template(string kind, bool sharedAsset, Material asset)
    {
        // The label is an interface element and is laid out by a RectTransform, so its template is
        // created with one.
        var template = kind == "label" ? GameObject.CreateTemplate("number", typeof(RectTransform)) : GameObject.CreateTemplate("number");
        switch (kind)
        {
            case "sprite":
                var sprite = template.AddComponent<SpriteRenderer>();
                if (sharedAsset) sprite.SharedMaterial = asset;
                break;
            case "text":
                var text = template.AddComponent<TextRenderer>();
                text.Text = "7";
                if (sharedAsset) text.SharedMaterial = asset;
                break;
            default:
                var label = template.AddComponent<Text>();
                label.Content = "7";
                if (sharedAsset) label.FontSharedMaterial = asset;
                break;
        }

        if (!sharedAsset)
        {
            var own = OwnMaterialOf(template, kind);
            own.SetColor(Glow, Color.Red);
            own.SetFloat(Material.OutlineWidthProperty, 0.3f);
        }

        return template;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_change_through_one_copys_material_leaves_the_other_copy_and_the_template_alone(string kind, bool sharedAsset)
    {
        // Same values as Template sets on an own material, so the expectations below hold for both
        // routes.
        var asset = new Material("Text/Outline");
        asset.SetColor(Glow, Color.Red);
        asset.SetFloat(Material.OutlineWidthProperty, 0.3f);
        var template = Template(kind, sharedAsset, asset);

        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);
        // Both copies start from what the template draws with.
        Assert.Equal(Color.Red, DrawnMaterialOf(second, kind)!.GetColor(Glow));

        // Taken after both copies exist, so the change cannot have been copied into the second
        // one.
        var changed = OwnMaterialOf(first, kind);
        changed.SetColor(Glow, Color.Blue);
        changed.SetFloat(Material.OutlineWidthProperty, 0.9f);

        // The material that was changed must also be the one drawn with, or the change would not
        // be visible.
        Assert.Same(changed, DrawnMaterialOf(first, kind));
        // The array is filled from left to right: the second copy's drawn material is read before
        // its own is asked for, so the state before and after that request are both checked.
        foreach (var untouched in new[] { DrawnMaterialOf(second, kind)!, DrawnMaterialOf(template, kind)!, OwnMaterialOf(second, kind), asset })
        {
            Assert.Equal((Color.Red, 0.3f), (untouched.GetColor(Glow), untouched.GetFloat(Material.OutlineWidthProperty)));
        }

        // A copy of the changed copy starts from the change.
        var third = EngineObject.Instantiate(first);
        Assert.Equal(Color.Blue, DrawnMaterialOf(third, kind)!.GetColor(Glow));
        // The reverse direction: changing the copy must not reach back into the object it was made
        // from.
        OwnMaterialOf(third, kind).SetColor(Glow, Color.Green);
        Assert.Equal(Color.Blue, changed.GetColor(Glow));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("label")]
    public void Outline_settings_of_one_copy_stay_in_that_copy(string kind)
    {
        // sharedAsset is false, so the material passed here is not used.
        var template = Template(kind, false, new Material());
        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);

        if (kind == "text")
        {
            first.GetComponent<TextRenderer>()!.OutlineColor = Color.Blue;
            // Clear is the untouched value. The red set by Template is stored under another
            // property, so it does not show up as the outline colour.
            Assert.Equal(Color.Clear, second.GetComponent<TextRenderer>()!.OutlineColor);
            Assert.Equal(Color.Clear, template.GetComponent<TextRenderer>()!.OutlineColor);
        }
        else
        {
            first.GetComponent<Text>()!.OutlineColor = Color.Blue;
            Assert.Equal(Color.Clear, second.GetComponent<Text>()!.OutlineColor);
            Assert.Equal(Color.Clear, template.GetComponent<Text>()!.OutlineColor);
        }
    }
}
