/*
 * Builds a level board with interface pieces around it and plays their animations for a screenshot
 * test. Build makes the interface as a template tree, instantiates it, and collects the scene's
 * references from the live copy rather than from the template. It then uses the copy's linker to
 * place the level bar and the reward at points of the board. Play starts the typed hint and the
 * coin flight, whose callbacks raise the coin count and finally set the flag a test can wait on.
 * Build has to finish before Play is called.
 */
using System.Numerics;
using Core.Common.LongNumber;
using Desktop.Tests.ViewScenes;
using DovraCommon.Camera;
using DovraCommon.LettraEffects;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Animations.Elements;
using DovraCommon.UI.Builders;
using DovraCommon.UI.Fly;
using Engine;
using Engine.Rendering;
using Engine.UI;
using View.BoardView;
using View.LevelSetting;
using View.UI.Bars;
using View.UI.Linker;

namespace Desktop.Tests.Toolkit;

/// <summary>
/// A level board with the interface's smaller pieces around it: the level bar hung over the board by the
/// world-anchored linker, a merge reward popping over an enemy, coins flying from it into the coin counter,
/// a hint typed into a bubble, and the camera scaler on the board's camera.
/// </summary>
public sealed class PeripheryScene
{
    public const int LEVEL = 7;
    /// <summary>
    /// Shown by the announcer as a float and cast to int for the coin flight, so a fractional part
    /// would be lost on the way to the counter.
    /// </summary>
    public const float REWARD = 1500f;
    public const string HINT = "Swipe to slide your hero. Beat every enemy with a lower number!";

    private static readonly Vector2 BottomLeft = Vector2.Zero;

    /// <summary>
    /// The running balance behind the counter text. It starts at 1200 and grows as coins land, so a
    /// full reward of 1500 brings it to 2700.
    /// </summary>
    private float coins = 1200f;

    private PeripheryScene()
    {
    }

    public required CameraScaler CameraScaler { get; init; }
    /// <summary>
    /// Settable inside the class, unlike the required members, because the linker creates the bar
    /// after the scene object exists.
    /// </summary>
    public LevelViewBar? LevelBar { get; private set; }
    public required MergeRewardAnnouncer Announcer { get; init; }
    public required FlyValueUiController CoinFly { get; init; }
    public required TypewriterLettraEffect Typewriter { get; init; }
    public required Text CoinsText { get; init; }
    public required RectTransform CoinIcon { get; init; }
    /// <summary>
    /// Set when the whole flight reports its end and not reset, so a second Play on the same scene
    /// would find it already true.
    /// </summary>
    public bool CoinsEnded { get; private set; }

    public static PeripheryScene Build()
    {
        // A fixed seed, set before anything is built, makes random choices repeat from run to run.
        // Without it the coins' paths could differ from the golden image.
        GameRandom.InitState(20);
        var view = LevelScene.Build(LevelScreenshotTests.ForestBoard, LevelSettingType.Forest, 2);
        var camera = Camera.Main!;

        // The scaler wakes on the framed camera: on this 16:9 window it keeps the framing as it is.
        var scalerObject = new GameObject("Camera scaler");
        // The object is switched off while the component is added and filled in, so that it wakes
        // with its mode and camera list already set.
        scalerObject.SetActive(false);
        var cameraScaler = scalerObject.AddComponent<CameraScaler>();
        cameraScaler.scalingMode = ScalingMode.LogarithmScaling;
        cameraScaler.mainCameras.Add(new CameraScale { camera = camera });
        scalerObject.SetActive(true);

        var root = UiBuilder.Rect("Periphery", null, WindowTemplateBuilder.ReferenceResolution, default, null, typeof(Canvas));
        var scaler = root.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = WindowTemplateBuilder.ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        var linked = UiBuilder.Stretch(UiBuilder.Rect("Linked", root, Vector2.Zero));
        var linker = root.GameObject.AddComponent<UiToInGameLinker>();
        linker.canvasRectTransform = root;
        linker.parent = linked;
        linker.canvasScaler = scaler;

        var bar = UiBuilder.Image(root, "Coins", "ui/currency_bar", new Vector2(330, 100), new Vector2(40, 830));
        var icon = UiBuilder.Image(bar.Transform, "Coin", "ui/coin", new Vector2(120, 120), new Vector2(-150, 0));
        // Left empty in the template; the live copy's text is written at the end of Build from the
        // starting balance.
        var count = UiBuilder.Title(bar.Transform, "Amount", "", new Vector2(190, 80), 56f, new Vector2(30, 2));

        var announcer = BuildAnnouncer(root);
        var hint = BuildHint(root);
        var flyRect = UiBuilder.Stretch(UiBuilder.Rect("Coin fly", root, Vector2.Zero));
        var coinFly = flyRect.GameObject.AddComponent<FlyValueUiController>();
        coinFly.animationCoinPrefab = BuildCoin();
        coinFly.flyAnimationInfo = CoinSettings();

        // From here on the copy is the scene. Changes made to the template's own components after
        // this line would not reach it, so everything below goes through the copy.
        var live = EngineObject.Instantiate(root.GameObject);
        var liveCanvas = (RectTransform)live.Transform;
        var scene = new PeripheryScene
        {
            CameraScaler = cameraScaler,
            Announcer = live.Transform.Find(announcer.Name)!.GetComponent<MergeRewardAnnouncer>()!,
            CoinFly = live.Transform.Find(flyRect.Name)!.GetComponent<FlyValueUiController>()!,
            Typewriter = live.Transform.Find(hint.Name)!.GetComponentInChildren<TypewriterLettraEffect>()!,
            CoinsText = live.Transform.Find(bar.Name)!.Find(count.Name)!.GetComponent<Text>()!,
            CoinIcon = (RectTransform)live.Transform.Find(bar.Name)!.Find(icon.Name)!,
        };

        // Hang the level bar just above the board's top edge, and the reward over the enemy in its middle.
        var border = view.BoardView.GetBorderBounds();
        var liveLinker = live.GetComponent<UiToInGameLinker>()!;
        // The anchor point is the middle of the border in X and its highest Y, which is the centre
        // of the board's top edge.
        liveLinker.TryAddUiElement(new Vector3(border.Center.X, border.Max.Y, 0f), BuildLevelBarTemplate(), out var levelBar);
        levelBar!.SetLevel(LEVEL);
        scene.LevelBar = levelBar;
        scene.ShowRewardOver(view.BoardView.GetBoardCellForwardPosition(2, 3), liveLinker, liveCanvas);
        scene.CoinsText.Content = LongNumberUtilities.ToPrettyString(scene.coins);
        return scene;
    }

    /// <summary>Types the hint and sends the reward's coins from the announcer to the coin counter.</summary>
    public void Play()
    {
        Typewriter.StartTyping(HINT, null, 0, 0, true);
        // The balance and its text are updated with each value that lands, so the counter climbs
        // during the flight instead of jumping at the end.
        var callbacks = new CoinAnimationCallbacks
        {
            onEndFly = value =>
            {
                coins += value;
                CoinsText.Content = LongNumberUtilities.ToPrettyString(coins);
            },
            animationEnded = () => CoinsEnded = true,
        };
        // The coins fly from the announcer to the coin icon. Both positions are read at this
        // moment, so the reward must already have been placed by Build.
        CoinFly.StartValueAnimation((int)REWARD, callbacks, null, null, true, false, true,
            Announcer.Transform.Position, CoinIcon.Position, null);
    }

    private void ShowRewardOver(Vector3 world, UiToInGameLinker linker, RectTransform canvas)
    {
        var canvasPoint = linker.GetCanvasPosition(world);
        var rect = (RectTransform)Announcer.Transform;
        // The linker's point is measured from the canvas's bottom-left corner, while the announcer
        // is placed from the centre, so half the canvas size is taken off. On a 1000 by 2000
        // canvas the point (600, 1200) becomes (100, 200), and the 150 lift makes it (100, 350),
        // clear of the enemy.
        rect.AnchoredPosition = new Vector2(canvasPoint.X, canvasPoint.Y) - canvas.Size / 2f + new Vector2(0f, 150f);
        // The sprite and amount are set before Show, so the pop animation starts with its content
        // in place.
        Announcer.Setup(Sprite.Load("ui/coin"), REWARD);
        Announcer.Show();
    }

    private static LevelViewBar BuildLevelBarTemplate()
    {
        // Linked elements are placed from the bottom-left corner of the canvas.
        var rect = UiBuilder.Rect("LevelBar", null, new Vector2(300, 96), default, BottomLeft);
        // With the pivot at the middle of the bottom edge, the bar stands on its anchor point and
        // rises above the board instead of covering its top row.
        rect.Pivot = new Vector2(0.5f, 0f);
        var plate = UiBuilder.Image(rect, "Plate", "ui/badge_pill", new Vector2(300, 96), default, new Color(0.25f, 0.31f, 0.55f));
        plate.RaycastTarget = false;
        var bar = rect.GameObject.AddComponent<LevelViewBar>();
        bar.rectTransform = rect;
        bar.levelText = UiBuilder.Title(rect, "Level", "", new Vector2(270, 76), 50f, new Vector2(0, 3));
        return bar;
    }

    /// <summary>
    /// The glow is added before the plate, and the plate before the icon and amount, so that each
    /// is drawn over the one before. The icon has no sprite and the amount no text until Setup
    /// fills them.
    /// </summary>
    private static MergeRewardAnnouncer BuildAnnouncer(RectTransform root)
    {
        var rect = UiBuilder.Rect("Merge reward", root, new Vector2(330, 124));
        var glow = UiBuilder.Image(rect, "Glow", "ui/glow", new Vector2(520, 300), default, new Color(1f, 0.85f, 0.3f, 0.8f));
        glow.RaycastTarget = false;
        var plate = UiBuilder.Image(rect, "Plate", "ui/hud_plate", new Vector2(330, 124));
        plate.RaycastTarget = false;
        var announcer = rect.GameObject.AddComponent<MergeRewardAnnouncer>();
        announcer.rewardImage = UiBuilder.Image(rect, "Reward", null, new Vector2(100, 100), new Vector2(-100, 2));
        announcer.rewardImage.RaycastTarget = false;
        announcer.amount = UiBuilder.Title(rect, "Amount", "", new Vector2(200, 96), 64f, new Vector2(52, 4));
        announcer.amount.Color = new Color(1f, 0.84f, 0.24f);
        var pop = rect.GameObject.AddComponent<ScaleAnimation>();
        // The pop is configured before it is put in the announcer's animation list, which is what
        // Show has to play.
        pop.setInBegin = true;
        pop.showUiAnimationInfo = new TweenAnimationInfo(0.35f, 0f) { ease = 27 };
        announcer.animations = new BaseAnimationList(pop);
        return announcer;
    }

    /// <summary>
    /// Returns the bubble rather than the label, because Build finds the live copy by the bubble's
    /// name under the root and then searches its children for the typewriter.
    /// </summary>
    private static RectTransform BuildHint(RectTransform root)
    {
        var bubble = UiBuilder.Image(root, "Hint", "ui/bubble", new Vector2(960, 230), new Vector2(0, -750));
        var face = UiBuilder.Image(bubble.Transform, "Face", "ui/face_happy", new Vector2(150, 150), new Vector2(-375, 0));
        face.RaycastTarget = false;
        var label = UiBuilder.Label(bubble.Transform, "Text", "", new Vector2(700, 180), 48f, UiBuilder.Ink, new Vector2(75, 0), TextAlignment.Left);
        var typewriter = label.GameObject.AddComponent<TypewriterLettraEffect>();
        // The defaults come first so that the timings below override them; the other way round
        // they could be overwritten.
        typewriter.FillDesignDefaults();
        // The hint has 63 characters, so at 0.02 s each it takes about 1.26 s, plus the longer
        // pause after its first sentence. A test that wants it half typed must look before then.
        typewriter.durationBetweenLetters = 0.02f;
        typewriter.shouldUseCustomDurationBetweenEndOfSentence = true;
        typewriter.durationBetweenSentences = 0.3f;
        return bubble.RectTransform;
    }

    /// <summary>
    /// Made without a parent, as the prefab for the flight's coins, so it is not part of the copied
    /// interface tree.
    /// </summary>
    private static ValueItem BuildCoin()
    {
        var rect = UiBuilder.Rect("Flying coin", null, new Vector2(84, 84));
        var coin = rect.GameObject.AddComponent<Image>();
        coin.Sprite = Sprite.Load("ui/coin");
        coin.RaycastTarget = false;
        var item = rect.GameObject.AddComponent<ValueItem>();
        item.endPositionType = RandomEndPositionType.CircleY;
        item.radius = 70f;
        item.innerRadius = 35f;
        item.scaleAnimationInfo = new TweenAnimationInfo(0.2f, 0f) { ease = 27 };
        return item;
    }

    /// <summary>
    /// With six coins 0.06 s apart, the last trails the first by 5 * 0.06 = 0.3 s, so a mid-flight
    /// frame shows coins at different points. The curve offsets range evenly to both sides, up to
    /// 120 across and 40 up or down.
    /// </summary>
    private static FlyAnimationInfo CoinSettings() => new()
    {
        animationsCoinsCount = 6,
        minBezierOffset = new Vector3(-120f, -40f, 0f),
        maxBezierOffset = new Vector3(120f, 40f, 0f),
        moveAnimationInfo = new TweenAnimationInfo(0.7f, 0f) { curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f) },
        moveToStartFlyPositionAnimationInfo = new TweenAnimationInfo(0.25f, 0f) { curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f) },
        delayForStartFly = 0.3f,
        delayBetweenCoins = 0.06f,
        delayAfterAnimation = 0.2f,
        normalScale = 1f,
    };
}
