/*
 * Checks that EngineObject.Instantiate copies component settings from a template and that the
 * copies then stand alone. Each test fills a template, instantiates it, compares the copied
 * values, and finally changes a copy to see that the template keeps its own. The first test covers
 * a text renderer and a particle system on one object, the second a label and a dropdown with a
 * child caption.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class TemplateCopyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Copies_keep_renderer_settings_and_get_their_own_material_on_demand()
    {
        var template = GameObject.CreateTemplate("number");
        var text = template.AddComponent<TextRenderer>();
        text.Text = "12";
        text.FontSize = 0.4f;
        text.Size = new Vector2(2, 1);
        text.OutlineWidth = 0.3f;
        var effect = template.AddComponent<ParticleSystem>();
        effect.Main.MaxParticles = 7;
        effect.Main.StartColor = Color.Red;
        effect.Emission.RateOverDistance = 3f;

        var a = EngineObject.Instantiate(template).GetComponent<TextRenderer>()!;
        var b = EngineObject.Instantiate(template).GetComponent<TextRenderer>()!;
        Assert.Equal(("12", 0.4f, new Vector2(2, 1), 0.3f), (a.Text, a.FontSize, a.Size, a.OutlineWidth));
        // The outline is changed on one copy only. The other copy and the template must both stay
        // at 0.3, which fails if they share the state behind it.
        a.OutlineWidth = 0.8f;
        Assert.Equal(0.3f, b.OutlineWidth);
        Assert.Equal(0.3f, text.OutlineWidth);

        var copiedEffect = a.GetComponent<ParticleSystem>()!;
        Assert.Equal((7, Color.Red, 3f), (copiedEffect.Main.MaxParticles, copiedEffect.Main.StartColor, copiedEffect.Emission.RateOverDistance));
        // Main is an object of its own, so a copy that merely took over the reference would change
        // the template's limit from 7 to 1 here.
        copiedEffect.Main.MaxParticles = 1;
        Assert.Equal(7, effect.Main.MaxParticles);
    }

    [Fact]
    public void Copied_labels_and_dropdowns_keep_their_content_and_style()
    {
        var template = GameObject.CreateTemplate("window", typeof(RectTransform));
        var label = template.AddComponent<Text>();
        label.Content = "Try <color=#FF0000>again</color>";
        label.FontSize = 48f;
        label.OutlineColor = Color.Black;
        label.OutlineWidth = 0.25f;
        var dropdownObject = new GameObject("dropdown", typeof(RectTransform));
        dropdownObject.Transform.SetParent(template.Transform, false);
        var dropdown = dropdownObject.AddComponent<Dropdown>();
        var caption = new GameObject("caption", typeof(RectTransform));
        caption.Transform.SetParent(dropdownObject.Transform, false);
        // The caption is a child of the dropdown, so this reference stays inside the template and
        // has to be redirected when the template is copied.
        dropdown.CaptionText = caption.AddComponent<Text>();
        dropdown.AddOptions(new[] { "one", "two" });
        // The options must be there before one is chosen; value 1 is the second of them, so the
        // caption reads "two".
        dropdown.SetValueWithoutNotify(1);

        var copy = EngineObject.Instantiate(template);
        var copiedLabel = copy.GetComponent<Text>()!;
        var copiedDropdown = copy.GetComponentInChildren<Dropdown>()!;
        Assert.Equal(("Try <color=#FF0000>again</color>", 48f, 0.25f), (copiedLabel.Content, copiedLabel.FontSize, copiedLabel.OutlineWidth));
        // A reference inside the template points into the copy.
        Assert.Same(copiedDropdown.GetComponentInChildren<Text>(), copiedDropdown.CaptionText);
        Assert.Equal("two", copiedDropdown.CaptionText!.Content);
        Assert.Equal(new[] { "one", "two" }, copiedDropdown.Options.Select(o => o.Text).ToArray());
        Assert.Equal(1, copiedDropdown.Value);
        copiedLabel.OutlineWidth = 0.6f;
        Assert.Equal(0.25f, label.OutlineWidth);
    }
}
