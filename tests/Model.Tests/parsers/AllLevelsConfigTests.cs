/*
 * Checks the catalogue of level templates: lookup by key, the list of keys, and the validation
 * that gathers faults into one text. TryFindErrors builds that text, and OnValidate stores it in
 * errorMessage and logs it. Plain Template objects cover most cases, while TemplateConfig is an
 * engine object that can be destroyed while the catalogue still refers to it.
 */
using Core.Level;
using Engine;
using Model.Tests.Support;
using QuarnConfigs;

namespace Model.Tests.Parsers;

public class AllLevelsConfigTests
{
    private sealed class Template : ILevelTemplate
    {
        /// <summary>
        /// Null stands for a good path. Other text becomes the message of the failed path check.
        /// </summary>
        private readonly string? pathError;

        public Template(string key, string? pathError = null)
        {
            LevelKey = key;
            this.pathError = pathError;
        }

        public string LevelKey { get; }

        public string Name => LevelKey;

        public bool IsRightPathGood(out string message)
        {
            message = pathError ?? "Right paths";
            return pathError == null;
        }
    }

    // An engine object as a template, the way the level view's templates are.
    private sealed class TemplateConfig : ConfigAsset, ILevelTemplate
    {
        /// <summary>
        /// The key is the asset's own name, which after Create is the type name, as the lookup with
        /// nameof shows.
        /// </summary>
        public string LevelKey => Name;

        public bool IsRightPathGood(out string message)
        {
            message = "Right paths";
            return true;
        }
    }

    /// <summary>
    /// Accepts null entries on purpose, since a catalogue may have empty slots that lookup and
    /// validation have to cope with.
    /// </summary>
    private static AllLevelsConfig Catalogue(params ILevelTemplate?[] levels)
    {
        var config = ConfigAsset.Create<AllLevelsConfig>();
        config.levels = levels.ToList();
        return config;
    }

    [Fact]
    public void A_key_finds_the_first_template_with_exactly_that_key()
    {
        var first = new Template("lvl_01");
        var config = Catalogue(null, first, new Template("lvl_01"), new Template("lvl_02"));

        // Slot 0 is null and is passed over, and the earlier of the two equal keys wins.
        // GetLevelKeys also drops the null but keeps the duplicate.
        Assert.Same(first, config.GetLevelByKey(new LevelKey("lvl_01")));
        Assert.Equal(new[] { "lvl_01", "lvl_01", "lvl_02" }, config.GetLevelKeys());
    }

    [Fact]
    public void A_destroyed_template_counts_as_missing()
    {
        var template = ConfigAsset.Create<TemplateConfig>();
        var config = Catalogue(template);
        Assert.Same(template, config.GetLevelByKey(new LevelKey(nameof(TemplateConfig))));

        // The list still holds a reference to the object, so a plain reference check would not
        // notice the loss. The catalogue must treat the destroyed object like a null slot.
        EngineObject.DestroyImmediate(template);

        Assert.True(config.TryFindErrors(out string error));
        Assert.Equal("Level at index 0 is null.\n", error);
        Assert.Empty(config.GetLevelKeys());
    }

    [Fact]
    public void An_unknown_key_is_logged_and_answers_none()
    {
        using var log = new LogCapture();

        // Differs from the stored key only in case, so the match is case-sensitive. A miss gives
        // null and an error in the log, not an exception.
        Assert.Null(Catalogue(new Template("lvl_01")).GetLevelByKey(new LevelKey("LVL_01")));
        Assert.Contains("Level with key LVL_01 not found in AllLevelsConfig.", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_check_lists_every_fault_of_every_template()
    {
        var config = Catalogue(
            new Template("a"),
            null,
            new Template(""),
            new Template(""),
            new Template("a", "Wrong paths. Cant reach win point"));

        Assert.True(config.TryFindErrors(out string error));
        // Faults come in index order, and one template can have several. Index 3 is both empty and
        // a duplicate, because the empty key of index 2 counts as seen; index 4 repeats "a" and
        // has a bad path too. The double spaces come from the empty name.
        Assert.Equal(
            "Level at index 1 is null.\n"
            + "Level at index 2  has an empty key.\n"
            + "Level at index 3  has an empty key.\n"
            + "Level at index 3  has a duplicate key: .\n"
            + "Level at index 4 a has a duplicate key: a.\n"
            + "Level at index 4 a has an invalid right path: Wrong paths. Cant reach win point\n",
            error);

        using var log = new LogCapture();
        config.OnValidate();
        // The stored message starts with "!", but the logged one does not.
        Assert.Equal("!" + error, config.errorMessage);
        Assert.Contains("Errors found in AllLevelsConfig: " + error, log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_sound_catalogue_clears_the_message()
    {
        var config = Catalogue(new Template("a"), new Template("b"));
        // An old message must be overwritten with an empty string, or a repaired catalogue would
        // still look broken.
        config.errorMessage = "!old";

        config.OnValidate();

        Assert.False(config.TryFindErrors(out string error));
        Assert.Equal(string.Empty, error);
        Assert.Equal(string.Empty, config.errorMessage);
    }
}
