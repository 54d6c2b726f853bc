/*
 * Checks how Engine.Resources turns a name into a template, a config or a text. Each test gets its
 * own asset tree in the temp folder: the constructor writes the files and then points the static
 * AssetsRoot at them, and Dispose puts the earlier root back before deleting the tree. A capturing
 * sink sits in the log meanwhile, so tests can assert on what was reported as well as on what was
 * returned.
 */
using Engine.Hosting;

namespace Engine.Tests.Resources;

public sealed class ResourcesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CapturingLogSink log = new();
    private readonly string root = Path.Combine(Path.GetTempPath(), "velmora-res-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the test replaces it.
    /// </summary>
    private readonly string savedRoot = Engine.Resources.AssetsRoot;

    public ResourcesTests()
    {
        Log.AddLocalSink(log);
        Directory.CreateDirectory(Path.Combine(root, "config", "Pool"));
        Directory.CreateDirectory(Path.Combine(root, "text", "Sheets"));
        // Sets capacity, leaves out label and adds a key the class has no field for, so one file
        // covers override, default and unknown key.
        File.WriteAllText(Path.Combine(root, "config", "Pool", "PoolTemplatesConfig.json"), "{\"capacity\":12,\"unknown\":1}");
        File.WriteAllText(Path.Combine(root, "config", "BrokenConfig.json"), "{ not json");
        File.WriteAllText(Path.Combine(root, "text", "Sheets", "Levels.tsv"), "a\tb");
        // Sits beside root, not in it: from root/text, two steps up reach the temp folder, which
        // is where "../../velmora-outside" points.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "velmora-outside.txt"), "secret");
        Engine.Resources.AssetsRoot = root;
    }

    public void Dispose()
    {
        Engine.Resources.AssetsRoot = savedRoot;
        Log.RemoveSink(log);
        host.Dispose();
        Directory.Delete(root, true);
    }

    public sealed class PoolTemplatesConfig : ConfigAsset
    {
        public int capacity = 5;
        public string label = "default";
    }

    public sealed class BrokenConfig : ConfigAsset
    {
        public int value = 9;
    }

    public sealed class Marker : Behaviour { }

    [Fact]
    public void Templates_load_by_name_as_objects_or_components_and_leave_their_scene()
    {
        var live = new GameObject("Cell");
        var marker = live.AddComponent<Marker>();
        Engine.Resources.RegisterTemplate("Board/Cell", live);
        // Registering takes the object out of its scene, which also leaves its components
        // inactive; the same instance is then handed out, not a copy.
        Assert.Null(live.Scene);
        Assert.False(marker.IsActiveAndEnabled);
        Assert.Same(live, Engine.Resources.Load<GameObject>("Board/Cell"));
        Assert.Same(marker, Engine.Resources.Load<Marker>("Board/Cell"));
    }

    [Fact]
    public void Configs_take_designer_values_over_code_defaults_and_are_loaded_once()
    {
        var config = Engine.Resources.Load<PoolTemplatesConfig>("Pool/PoolTemplatesConfig")!;
        Assert.Equal(12, config.capacity);
        Assert.Equal("default", config.label);       // missing in the file: code default
        Assert.Equal("PoolTemplatesConfig", config.Name);
        Assert.Same(config, Engine.Resources.Load<PoolTemplatesConfig>("Pool/PoolTemplatesConfig"));

        // A file that can't be parsed still yields a config with its code defaults, plus an error
        // naming it.
        var broken = Engine.Resources.Load<BrokenConfig>("BrokenConfig")!;
        Assert.Equal(9, broken.value);
        Assert.True(log.Contains(LogLevel.Error, "'BrokenConfig'"));
    }

    [Fact]
    public void Texts_load_by_path_without_extension_and_never_from_outside_the_assets()
    {
        Assert.Equal("a\tb", Engine.Resources.Load<TextAsset>("Sheets/Levels")!.Text);
        Assert.Null(Engine.Resources.Load<TextAsset>("../../velmora-outside"));
    }

    [Fact]
    public void A_missing_resource_is_reported_with_its_name()
    {
        Assert.Null(Engine.Resources.Load<GameObject>("Nope/Missing"));
        Assert.Null(Engine.Resources.Load<PoolTemplatesConfig>("NoSuchConfig"));
        Assert.True(log.Contains(LogLevel.Warning, "'Nope/Missing'"));
        Assert.True(log.Contains(LogLevel.Warning, "'NoSuchConfig'"));
        // TryLoad gives null like Load but logs no warning, for lookups where absence is expected.
        Assert.Null(Engine.Resources.TryLoad<GameObject>("Quiet"));
        Assert.False(log.Contains(LogLevel.Warning, "'Quiet'"));
    }

    [Fact]
    public void Registered_assets_win_and_created_configs_carry_code_defaults()
    {
        var asset = ConfigAsset.Create<PoolTemplatesConfig>();
        Assert.Equal(5, asset.capacity);
        Assert.Equal("PoolTemplatesConfig", asset.Name);
        // The file of the same name holds 12, so getting this instance back shows that
        // registration goes before the disk.
        Engine.Resources.RegisterAsset("Pool/PoolTemplatesConfig", asset);
        Assert.Same(asset, Engine.Resources.Load<PoolTemplatesConfig>("Pool/PoolTemplatesConfig"));
        Assert.Throws<ArgumentException>(() => ConfigAsset.Create(typeof(ConfigAsset)));
    }
}
