/*
 * Covers the values that the inspector attributes keep from their constructors, how AssetPath
 * turns a project path into a Resources path, and when a SceneReference counts as in the build.
 * The objects are built directly and only read, so no engine host is needed.
 */
using DovraCommon.Attributes;
using DovraCommon.Attributes.AlertDrawerAttribute;
using DovraCommon.Attributes.AssetPathAttribute;
using DovraCommon.Attributes.NameOfFirstField;
using DovraCommon.Attributes.NoteAttribute;
using DOVRACommon.Attributes.AdditionalLabel;
using Engine;

namespace Foundation.Tests.Attributes;

public class AttributesTests
{
    [Fact]
    public void Attributes_keep_their_arguments()
    {
        // The parts are joined with dots, and no parts at all give null rather than an empty
        // string.
        Assert.Equal("stats.value.key", new NameOfFieldValueAttribute("stats", "value", "key").relativeFieldName);
        Assert.Null(new NameOfFieldValueAttribute().relativeFieldName);
        Assert.Equal(new object[] { 0, "" }, new NotNullFieldAttribute(0, "").compareValues);
        Assert.Null(new NotNullFieldAttribute().compareValues);
        Assert.Equal(new Color(0, 1, 0, 1), new NoteDrawerAttribute().color);

        var label = new AdditionalLabelAttribute("hint", 0.5f, 0.25f, 1f);
        // The three numbers are red, green and blue; alpha is filled in as 1.
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), label.color);
        Assert.Equal(Color.White, new AdditionalLabelAttribute("x").color);
    }

    [Fact]
    public void Alert_colours()
    {
        var defaults = new AlertDrawerAttribute();
        Assert.Equal((new Color(0, 1, 0, 1), new Color(1, 0, 0, 1)), (defaults.rightColor, defaults.wrongColor));
        // The flag picks the side for a single colour: true sets wrong, false sets right. The
        // other side becomes transparent zero, not the green or red default.
        var wrongOnly = new AlertDrawerAttribute(Color.Blue, true);
        Assert.Equal((new Color(0, 0, 0, 0), Color.Blue), (wrongOnly.rightColor, wrongOnly.wrongColor));
        var rightOnly = new AlertDrawerAttribute(Color.Blue, false);
        Assert.Equal((Color.Blue, new Color(0, 0, 0, 0)), (rightOnly.rightColor, rightOnly.wrongColor));
        // With two colours the wrong one comes first, so (Red, Blue) makes Blue the right colour.
        var both = new AlertDrawerAttribute(Color.Red, Color.Blue);
        Assert.Equal((Color.Blue, Color.Red), (both.rightColor, both.wrongColor));
    }

    /// <summary>
    /// The cut falls after the first Resources folder, so a nested one stays in the result. Only
    /// the last extension is dropped, which keeps the dot in "a.b". A path without a Resources
    /// folder, an empty path and null give an empty string.
    /// </summary>
    [Theory]
    [InlineData("Assets/Game/Resources/Levels/Level_1.asset", "Levels/Level_1")]
    [InlineData("Assets/Resources/a.b/Icon.png", "a.b/Icon")]
    [InlineData("Assets/Resources/Nested/Resources/X.prefab", "Nested/Resources/X")]
    [InlineData("Assets/Game/Levels/Level_1.asset", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void ConvertToResourcesPath(string? path, string expected) => Assert.Equal(expected, AssetPath.ConvertToResourcesPath(path));

    [Fact]
    public void Asset_path_attribute_and_scene_reference()
    {
        var attribute = new AssetPath.Attribute(typeof(string));
        Assert.Equal((AssetPath.Types.Project, typeof(string)), (attribute.pathType, attribute.type));
        Assert.Equal("Complex string example", attribute.SuperProperty);
        Assert.True(new SceneReference { m_BuildIndex = 0 }.isInBuild);
        Assert.False(new SceneReference { m_BuildIndex = -1 }.isInBuild);
    }
}
