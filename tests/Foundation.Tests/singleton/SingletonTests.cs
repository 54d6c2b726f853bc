/*
 * Checks how lazily resolved singletons find or build their instance, both for scene components
 * and for settings assets. The constructor clears the static instances and loads scene 0, so a
 * test begins with nothing resolved. A test then puts templates, assets or placed objects where
 * the lookup can find them and reads Instance. Entries have to be in place before the first
 * successful read, because a found instance is kept. Loading the second scene shows which objects
 * outlive the scene they were made in.
 */
using DovraCommon.Singletons;
using Engine;
using Engine.Hosting;
using Engine.SceneManagement;

namespace Foundation.Tests.Singleton;

public sealed class Gate : Singleton<Gate>
{
    public int presses;
}

public sealed class Meter : Singleton<Meter>
{
}

public sealed class SoundConfig : DossierSingleton<SoundConfig>
{
    public string origin = "code";
}

public sealed class QualityConfig : DossierSingleton<QualityConfig>
{
}

public class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// xUnit builds a new object per test, but static instances outlive it, so they are dropped
    /// here by hand. Both scenes have empty builders: whatever exists later was put there by the
    /// test itself.
    /// </summary>
    public SingletonTests()
    {
        Gate.ResetInstance();
        Meter.ResetInstance();
        SoundConfig.ResetInstance();
        QualityConfig.ResetInstance();
        SingletonDefaultObjects.ResetInstance();
        SceneRegistry.Register(0, "First", _ => { });
        SceneRegistry.Register(1, "Second", _ => { });
        SceneManager.LoadScene(0);
        host.Step();
    }

    public void Dispose()
    {
        SingletonDefaultObjects.ResetInstance();
        host.Dispose();
    }

    /// <summary>
    /// The name given to RegisterAsset is the key the lookup uses, so it has to match. The returned
    /// asset is the registered object itself, which is why tests can still add entries to it
    /// afterwards.
    /// </summary>
    private static SingletonDefaultObjects RegisterDefaults()
    {
        var defaults = ConfigAsset.Create<SingletonDefaultObjects>();
        Resources.RegisterAsset("SingletonDefaultObjects", defaults);
        return defaults;
    }

    private void LoadSecondScene()
    {
        SceneManager.LoadScene(1);
        host.Step(2);
    }

    [Fact]
    public void A_listed_template_is_copied_renamed_and_survives_scene_loads_when_flagged()
    {
        var template = GameObject.CreateTemplate("Touch gate", typeof(Gate)).GetComponent<Gate>()!;
        template.presses = 3;
        RegisterDefaults().objects.Add(new DefaultObjectInfo(template, true));

        // GetObject hands out the listed template itself, while Instance makes a copy of it. The 3
        // set on the template turns up in the copy, so field values travel along.
        Assert.Same(template, SingletonDefaultObjects.GetObject<Gate>());
        Assert.Null(SingletonDefaultObjects.GetObject<Meter>());
        var gate = Gate.Instance;
        Assert.NotSame(template, gate);
        Assert.Equal(3, gate.presses);
        Assert.Equal("Touch gate(Create from default list)", gate.GameObject.Name);
        Assert.Same(gate, Gate.Instance);

        LoadSecondScene();
        Assert.True(gate.IsAlive());
        Assert.Same(gate, Gate.Instance);
    }

    [Fact]
    public void A_listed_template_without_the_flag_dies_with_its_scene()
    {
        var template = GameObject.CreateTemplate("Touch gate", typeof(Gate)).GetComponent<Gate>()!;
        RegisterDefaults().objects.Add(new DefaultObjectInfo(template, false));
        var gate = Gate.Instance;
        LoadSecondScene();
        // With the flag false the copy goes down with scene 0, and a destroyed instance counts as
        // none without any ResetInstance call.
        Assert.False(gate.IsAlive());
        Assert.False(Gate.IsInstanceExist);
    }

    [Fact]
    public void Without_an_entry_a_scene_object_is_taken_or_else_made()
    {
        // Asking IsInstanceExist only looks and creates nothing, unlike the Instance read after
        // it.
        Assert.False(Meter.IsInstanceExist);
        var made = Meter.Instance;
        Assert.Equal(typeof(Meter).FullName + "(create automatics)", made.GameObject.Name);

        LoadSecondScene();
        Assert.False(Meter.IsInstanceExist);

        // An object enabled before anyone asks registers itself and is found.
        var placed = new GameObject("Placed meter").AddComponent<Meter>();
        Assert.True(Meter.IsInstanceExist);
        Assert.Same(placed, Meter.Instance);
    }

    [Fact]
    public void The_first_enabled_component_stays_the_instance_and_a_destroyed_one_is_replaced()
    {
        var first = new GameObject("first").AddComponent<Gate>();
        var second = new GameObject("second").AddComponent<Gate>();
        Assert.Same(first, Gate.Instance);
        Assert.True(second.IsAlive());

        // After the first one is destroyed, the second is alive but not yet registered:
        // IsInstanceExist stays false until reading Instance searches for it.
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.False(Gate.IsInstanceExist);
        Assert.Same(second, Gate.Instance);

        // ResetInstance only forgets the reference; the object itself lives on.
        Gate.ResetInstance();
        Assert.False(Gate.IsInstanceExist);
        Assert.True(second.IsAlive());
    }

    [Fact]
    public void Settings_assets_come_from_the_list_before_their_resource()
    {
        var listed = ConfigAsset.Create<SoundConfig>();
        listed.origin = "list";
        var resource = ConfigAsset.Create<SoundConfig>();
        resource.origin = "resource";
        Resources.RegisterAsset("SoundConfig", resource);
        RegisterDefaults().dossiers.Add(listed);

        Assert.Same(listed, SoundConfig.Instance);

        // This type has no entry in the list, so the lookup falls through to the resource named
        // after the type.
        var quality = ConfigAsset.Create<QualityConfig>();
        Resources.RegisterAsset("QualityConfig", quality);
        Assert.Same(quality, QualityConfig.Instance);
    }

    [Fact]
    public void A_missing_settings_asset_is_none_and_is_searched_again()
    {
        Assert.Null(SingletonDefaultObjects.Instance);
        Assert.Null(QualityConfig.Instance);
        // With no defaults asset at all the lookup gives null and a false flag instead of
        // throwing.
        Assert.Null(SingletonDefaultObjects.GetObject<Gate>(out var flag));
        Assert.False(flag);

        // The failed read above was not remembered, so an asset registered later is found.
        var quality = ConfigAsset.Create<QualityConfig>();
        Resources.RegisterAsset("QualityConfig", quality);
        Assert.Same(quality, QualityConfig.Instance);
    }
}
