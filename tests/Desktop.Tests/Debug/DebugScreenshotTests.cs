/*
 * Renders the debug window, its second tab and the debug console over a staged scene, and compares
 * each with a golden image. Every case swaps process-wide state (preferences, the API service, the
 * game container and the console's log) for known values, builds the scene, brings up one screen
 * and draws enough frames for it to settle. The finally block then puts the service and container
 * back and empties the log and preferences, so cases do not affect one another.
 */
using System.Numerics;
using Desktop.Tests.Screens;
using Desktop.Tests.Window;
using DovraCommon.DebugConsole;
using DovraCommon.Touch;
using DovraCommon.UI.Windows;
using DOVRACommon.Api;
using Engine;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Game.Debug;
using Game.Extensions;
using TestSupport;

namespace Desktop.Tests.Debug;

/// <summary>The developer screens in a real window over a level's backdrop, compared with their golden images.</summary>
[Collection("Window")]
public sealed class DebugScreenshotTests
{
    private readonly WindowFixture window;

    public DebugScreenshotTests(WindowFixture window) => this.window = window;

    /// <summary>
    /// Each name is both the switch key in the test and the golden image's name. A name without its
    /// own branch falls through to the default and shows the debug window on its initial tab.
    /// </summary>
    public static TheoryData<string> Screens => new() { "debug_window", "debug_window_common", "debug_console" };

    [DisplayTheory]
    [MemberData(nameof(Screens))]
    public void Screen_matches_its_golden_image(string screen)
    {
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height);
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            string prefsFolder = Path.Combine(Path.GetTempPath(), "velmora-debug-shots", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(prefsFolder);
            Preferences.Open(Path.Combine(prefsFolder, "preferences.json"));
            // The previous service and container are kept in locals because both are static and
            // must be handed back in the finally block. The fakes are in place before BuildScene,
            // so whatever the scene reads while being built comes from them.
            var previousApi = ApiService.Instance;
            ApiService.Instance = new FakeApiService { IsAdsEnabledInDebug = true, Version = "1.2" };
            var previousContainer = GameExtensions.Container;
            GameExtensions.Container = null;
            try
            {
                var windows = BuildScene();
                // Messages logged while the scene was built would otherwise appear as extra rows
                // and move the index pressed below.
                DovraConsole.ClearLogs();
                switch (screen)
                {
                    case "debug_console":
                        FillConsole();
                        EngineObject.Instantiate(DebugTemplates.BuildConsoleScreen());
                        // Frames run before the look-up so that the new screen can create its
                        // rows; indexing consoleItems needs at least four of them.
                        Frames(host, 3);
                        var screenObject = EngineObject.FindObjectOfType<ConsoleScreen>()!;
                        // Presses the row at index 3, so changing the messages in FillConsole, or
                        // their order, can change which entry is selected in the image.
                        screenObject.consoleItems[3].OnPointerDown(new PointerEventData(null));
                        Frames(host, 3);
                        break;
                    default:
                        var debug = windows.Show<DebugWindow>()!;
                        // Many more frames than the three after a tab change, because the window
                        // is being opened here; createdSelectedTab is also read below and must
                        // exist by then.
                        Frames(host, 40);
                        if (screen == "debug_window_common")
                        {
                            debug.TrySelectTab(debug.uiTabs[1]);
                            Frames(host, 3);
                        }
                        else
                        {
                            // The clock button shows the time of day: a fixed one keeps the image stable.
                            var clock = debug.createdSelectedTab!.GameObject.GetComponentInChildren<ChangeTimeButton>()!;
                            // The component is switched off before its text is set, so the frames
                            // drawn afterwards keep the fixed time.
                            clock.Enabled = false;
                            clock.rootCurrentTime!.Content = ChangeTimeButton.FormatNow(new DateTime(2026, 12, 30, 10, 30, 0));
                            // The versions follow the running program's own version: the test host's is not the game's.
                            var versions = debug.createdSelectedTab.GetComponent<ChangeRemoteConfigVersion>()!.versionDropdown!;
                            versions.CaptionText!.Content = "0.1.0";
                            Frames(host, 2);
                        }

                        break;
                }

                Screenshot.AssertNextFrameMatches(host, screen);
            }
            finally
            {
                // Preferences are emptied and saved while their folder still exists; deleting the
                // folder has to stay last.
                DovraConsole.ClearLogs();
                GameExtensions.Container = previousContainer;
                ApiService.Instance = previousApi;
                Preferences.DeleteAll();
                Preferences.Save();
                // A folder that cannot be removed because of an IOException is left behind without
                // failing the test. Other exception types still propagate.
                try
                {
                    Directory.Delete(prefsFolder, true);
                }
                catch (IOException)
                {
                }
            }
        });
    }

    private static void FillConsole()
    {
        // The local function takes the type before the optional stack, while the console's handler
        // takes the stack first, so the last two arguments change places.
        void Receive(string message, LogType type, string stack = "") => DovraConsole.Application_OnLogMessageReceivedThreaded(message, stack, type);
        Receive("Desktop SDK: running with the placeholder app key.", LogType.Log);
        Receive("No audio output is available; sounds play silently.", LogType.Warning);
        // Three identical messages in a row, unlike the numbered ones below, which differ from 1
        // to 9. The whole fill sends 16 messages: five up to here, the exception, the error and
        // these nine.
        for (int i = 0; i < 3; i++)
        {
            Receive("Level easy_04 started", LogType.Log);
        }

        Receive("NullReferenceException: Object reference not set to an instance of an object.", LogType.Exception,
            "at Game.LevelManagerBehaviour.WinLevel()\nat Game.Debug.CommonDebugGroup.WinLevelButton_OnClick()");
        Receive("Cannot make 'Level' the active scene: it is not loaded.", LogType.Error);
        for (int i = 1; i <= 9; i++)
        {
            Receive($"[Analytics] level_completed {i}", LogType.Log);
        }
    }

    private static void Frames(HeadlessHost host, int count)
    {
        // Each pass draws a frame through the host's renderer, so the renderer must be set before
        // this is called.
        for (int i = 0; i < count; i++)
        {
            Screenshot.DrawFrame(host);
        }
    }

    /// <summary>
    /// The debug window's template is added to the stage's window prefabs, which is where the
    /// manager returned here gets the window that Show&lt;DebugWindow&gt; opens.
    /// </summary>
    private static WindowManager BuildScene() =>
        ScreenStage.Build(true, config => config.windowPrefabs.Add(DebugTemplates.BuildDebugWindow()));
}
