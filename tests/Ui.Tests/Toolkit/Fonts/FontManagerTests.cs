/*
 * Checks how FontManager puts the current language's font at the head of the main font's fallback
 * list, and how it is created at launch. The manager comes from a template listed in
 * SingletonDefaultObjects, which RegisterDefaults places in Resources. A test sets the fake API's
 * language, registers the defaults and only then creates the manager. The API instance, both
 * singletons and the registered assets are static, so the constructor and Dispose reset them
 * around each test.
 */
using DovraCommon.Fonts;
using DovraCommon.Singletons;
using DOVRACommon.Api;
using Engine;
using Engine.Rendering;

namespace Ui.Tests.Toolkit.Fonts;

public sealed class FontManagerTests : IDisposable
{
    private readonly ToolkitFixture fx = new();
    private readonly FakeApiService api = new();
    private readonly Font main = new("Main", null);
    private readonly Font a = new("A", null);
    private readonly Font b = new("B", null);
    private readonly Font x = new("X", null);
    private readonly Font y = new("Y", null);

    public FontManagerTests()
    {
        ApiService.Instance = api;
        FontManager.ResetInstance();
        main.Fallbacks.AddRange(new[] { a, b });
        // Registered without the folder prefix and extension: the manager has to turn
        // "Assets/Resources/Fonts/X.asset" into "Fonts/X" to find it.
        Resources.RegisterAsset("Fonts/X", x);
        Resources.RegisterAsset("Fonts/Y", y);
    }

    public void Dispose()
    {
        ApiService.Instance = null;
        FontManager.ResetInstance();
        Resources.Unregister("Fonts/X");
        Resources.Unregister("Fonts/Y");
        Resources.Unregister(nameof(SingletonDefaultObjects));
        SingletonDefaultObjects.ResetInstance();
        fx.Dispose();
    }

    private FontManager Template()
    {
        var go = GameObject.CreateTemplate("FontManager");
        var manager = go.AddComponent<FontManager>();
        manager.mainFont = main;
        manager.overridenFontsInfo.Add(new OverridenFontInfo(SystemLanguage.Japanese, "Assets/Resources/Fonts/X.asset"));
        manager.overridenFontsInfo.Add(new OverridenFontInfo(SystemLanguage.Korean, "Assets/Resources/Fonts/Y.asset"));
        return manager;
    }

    /// <summary>
    /// A null template registers an empty list, the case where no manager can be made. The reset
    /// comes after the registration, so the next use loads this list and not one loaded before.
    /// </summary>
    private void RegisterDefaults(FontManager? template)
    {
        var list = ConfigAsset.Create<SingletonDefaultObjects>();
        if (template is not null) list.objects.Add(new DefaultObjectInfo(template, false));
        Resources.RegisterAsset(nameof(SingletonDefaultObjects), list);
        SingletonDefaultObjects.ResetInstance();
    }

    // The launch wait runs on a pool thread in real time; frames must keep pumping the main thread meanwhile.
    private bool StepUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            fx.Host.Step();
            Thread.Sleep(2);
        }

        // Checked once more after the loop, so a condition met in the last step before the 5 s
        // limit still counts.
        return condition();
    }

    [Fact]
    public void Language_font_goes_first_and_only_the_last_added_one_leaves_with_the_manager()
    {
        api.language = DovraLanguage.Japanese;
        RegisterDefaults(Template());
        FontManager.TryCreateInstance();
        Assert.Equal(new Font?[] { x, a, b }, main.Fallbacks);

        FontManager.ChangeLanguage(DovraLanguage.Korean);
        // The new font goes in front and the earlier one stays behind it, so changing language
        // adds to the list and doesn't swap.
        Assert.Equal(new Font?[] { y, x, a, b }, main.Fallbacks);
        Assert.Equal(DovraLanguage.Korean, api.language);

        EngineObject.DestroyImmediate(FontManager.Instance.GameObject);
        // Only the Korean font is taken out. The Japanese one stays in the shared main font after
        // the manager is gone.
        Assert.Equal(new Font?[] { x, a, b }, main.Fallbacks);
    }

    /// <summary>
    /// French has no entry in the template, so the fallbacks keep their designed order.
    /// </summary>
    [Fact]
    public void Language_without_its_own_font_leaves_the_list()
    {
        api.language = DovraLanguage.French;
        RegisterDefaults(Template());
        FontManager.TryCreateInstance();
        Assert.Equal(new Font?[] { a, b }, main.Fallbacks);
    }

    [Fact]
    public void Launch_waits_for_the_sdk_and_creates_the_manager_on_the_main_thread()
    {
        api.initialized = false;
        RegisterDefaults(Template());
        var launch = FontManager.Initialize();
        // These frames give a launch that ignored the SDK state a chance to create the manager too
        // early.
        fx.Host.Step(3);
        Assert.False(FontManager.IsInstanceExist);

        api.initialized = true;
        Assert.True(StepUntil(() => launch.IsCompleted));
        // A failed task also counts as completed, so success is checked separately.
        Assert.True(launch.IsCompletedSuccessfully);
        Assert.True(FontManager.IsInstanceExist);
    }

    [Fact]
    public void Launch_without_a_default_entry_creates_no_manager()
    {
        RegisterDefaults(null);
        var launch = FontManager.Initialize();
        // The launch must still finish when there is nothing to create, and not wait for a
        // manager.
        Assert.True(StepUntil(() => launch.IsCompleted));
        Assert.False(FontManager.IsInstanceExist);
    }
}
