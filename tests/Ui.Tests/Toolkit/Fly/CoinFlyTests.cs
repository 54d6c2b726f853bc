/*
 * Checks FlyValueUiController, which splits a reward into coins, bursts them around a start point,
 * holds them for a delay, flies them to a target and then reports the end. Run starts a run with
 * callbacks that record each stage in the lists made, initialized, startedFlying and landed, and
 * in the ended counter. The tests then step the host frame by frame and compare those records with
 * the coins and the input state. Time moves only through these steps, so delays can be counted in
 * frames of 0.125 s. Input blocks are kept in the static TouchManager under their owner, which
 * here is the controller.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using DovraCommon.Touch;
using DovraCommon.UI.Animations.Elements;
using DovraCommon.UI.Fly;
using Engine;

namespace Ui.Tests.Toolkit.Fly;

public sealed class CoinFlyTests : IDisposable
{
    // A binary-exact frame time, so that sums of frames meet the delays exactly.
    private const float Frame = 0.125f;
    private static readonly Vector3 Start = new(100f, 100f, 0f);
    private static readonly Vector3 Target = new(400f, 800f, 0f);

    private readonly ToolkitFixture fx = new();
    private readonly FlyValueUiController controller;
    private readonly ValueItem coinTemplate;
    private readonly List<ValueItem> made = new();
    private readonly List<int> initialized = new();
    private readonly List<int> startedFlying = new();
    private readonly List<int> landed = new();
    private int ended;

    public CoinFlyTests()
    {
        // A fixed seed makes the random burst offsets and curve points the same on each run.
        GameRandom.InitState(7);
        fx.Host.DeltaTime = Frame;
        coinTemplate = GameObject.CreateTemplate("Coin").AddComponent<ValueItem>();
        // Offsets have no Z part, which the burst test relies on when it expects Z to stay 0.
        coinTemplate.startMinMaxOffset = new MinMaxVector3(new Vector3(-40f, -40f, 0f), new Vector3(40f, 40f, 0f));
        coinTemplate.scaleAnimationInfo = new TweenAnimationInfo(0.125f, 0f);
        controller = new GameObject("Coins").AddComponent<FlyValueUiController>();
        controller.animationCoinPrefab = coinTemplate;
        controller.flyAnimationInfo = Settings(3);
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// In frames of 0.125 s, the burst takes 2, the wait before flight 2, the flight 4 and the
    /// closing delay 2. The burst and the wait run side by side, so a default coin lands after
    /// about 0.75 s.
    /// </summary>
    private static FlyAnimationInfo Settings(int coins, float delayBetweenCoins = 0f) => new()
    {
        animationsCoinsCount = coins,
        minBezierOffset = new Vector3(-50f, 0f, 0f),
        maxBezierOffset = new Vector3(50f, 0f, 0f),
        moveAnimationInfo = new TweenAnimationInfo(0.5f, 0f),
        moveToStartFlyPositionAnimationInfo = new TweenAnimationInfo(0.25f, 0f),
        delayForStartFly = 0.25f,
        delayAfterAnimation = 0.25f,
        delayBetweenCoins = delayBetweenCoins,
    };

    private CoinAnimationCallbacks Callbacks() => new(
        startedFlying.Add,
        (value, coin) =>
        {
            initialized.Add(value);
            made.Add(coin);
        },
        () => ended++,
        landed.Add);

    /// <summary>
    /// With settings left null the controller's own flyAnimationInfo is used, so a test can set
    /// that field before calling this. The literal true selects the mode without a camera; the
    /// world space test passes false there and calls the controller directly.
    /// </summary>
    private void Run(int reward, bool blockInput = true, bool canSpeedUp = true, FlyAnimationInfo? settings = null, CoinAnimationCallbacks? callbacks = null) =>
        controller.StartValueAnimation(reward, callbacks ?? Callbacks(), settings, null, true, blockInput, canSpeedUp, Start, Target, null);

    /// <summary>The callbacks, also noting where the single coin of a run was when it landed (it is gone by the end of that frame).</summary>
    private CoinAnimationCallbacks CallbacksNotingLanding(Action<Vector3> landedAt)
    {
        var callbacks = Callbacks();
        // The coin is looked up when it lands, not when the callbacks are built, because made is
        // still empty at that point.
        callbacks.onEndFly += _ => landedAt(made[0].Transform.Position);
        return callbacks;
    }

    /// <summary>
    /// Looks for the controller's own block. fx.IsInputOn alone can't tell whose block is holding
    /// input off.
    /// </summary>
    private bool IsBlockedByController => TouchManager.DisableObjects.Contains(controller);

    /// <summary>
    /// Each coin gets the whole-number share and the last one takes the remainder: 10 over 3 gives
    /// 3, 3, 4. No coin is worth 0, so 2 over 5 makes just two coins of 1.
    /// </summary>
    [Theory]
    [InlineData(10, 3, new[] { 3, 3, 4 })]
    [InlineData(2, 5, new[] { 1, 1 })]
    [InlineData(7, 1, new[] { 7 })]
    public void A_reward_is_split_into_coins_that_land_on_the_target_with_input_held_off_until_the_end(int reward, int coins, int[] values)
    {
        controller.flyAnimationInfo = Settings(coins);
        Run(reward);

        // No frame has passed yet: with no delay between coins, they are all made inside the start
        // call.
        Assert.Equal(values, initialized);
        Assert.False(fx.IsInputOn);
        Assert.True(fx.Host.RunUntil(() => ended > 0, 100));

        // Sorted because the order of landing is not part of the rule, only the values.
        Assert.Equal(values, landed.OrderBy(v => v));
        Assert.Equal(values.Length, startedFlying.Count);
        Assert.True(fx.IsInputOn);
        Assert.False(IsBlockedByController);
        // Destruction takes effect at the end of a frame, so one more step is needed before the
        // coins count as gone.
        fx.Host.Step();
        Assert.All(made, coin => Assert.False(coin.IsAlive()));
    }

    /// <summary>
    /// A reward of zero or less, or a coin count of zero, calls the end callback inside the start
    /// call, with no frame stepped. Input must not stay blocked, as no later step would release it.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(-3, 5)]
    [InlineData(10, 0)]
    public void Nothing_to_split_ends_at_once_and_leaves_input_alone(int reward, int coins)
    {
        controller.flyAnimationInfo = Settings(coins);
        Run(reward);

        Assert.Equal(1, ended);
        Assert.Empty(made);
        Assert.True(fx.IsInputOn);
        Assert.False(IsBlockedByController);
    }

    [Fact]
    public void A_flight_of_no_time_lands_in_its_first_flying_frame_at_its_start()
    {
        var settings = Settings(1);
        settings.moveAnimationInfo = new TweenAnimationInfo(0f, 0f);
        var landedAt = Vector3.Zero;
        Run(5, settings: settings, callbacks: CallbacksNotingLanding(p => landedAt = p));
        var coin = made.Single();
        // Two frames use up the 0.25 s wait, so the coin has been told to fly but has not yet had
        // a flying frame.
        fx.Host.Step(2);
        Assert.Empty(landed);
        Assert.Single(startedFlying);

        fx.Host.Step();

        Assert.Equal(new[] { 5 }, landed);
        // With a zero duration the coin finishes without moving along its curve, so it lands at
        // the first curve point and not at the target.
        Assert.Equal(coin.Points[0], landedAt);
    }

    [Fact]
    public void The_end_follows_the_last_coin_and_the_closing_delay_even_when_an_earlier_coin_is_still_flying()
    {
        Run(9, canSpeedUp: false);
        // At a quarter of the speed, the first coin's 0.5 s flight takes 2 s, far longer than the
        // others' flight plus the closing delay.
        made[0].CurrentMultiply = 0.25f;
        var lastLanded = -1f;
        var endedAt = -1f;
        for (var frame = 0; frame < 100 && ended == 0; frame++)
        {
            fx.Host.Step();
            if (lastLanded < 0f && landed.Count == 2) lastLanded = Time.UnscaledTime;
            if (ended > 0) endedAt = Time.UnscaledTime;
        }

        Assert.Equal(1, ended);
        Assert.Equal(2, landed.Count);
        // A delayed call made during the frame's updates already counts that frame's time.
        Assert.InRange(endedAt - lastLanded, 0.25f - Frame, 0.25f);
        // The run has ended although this coin is still moving and has not landed: the end hangs
        // on the last coin made, not on a count of landings.
        Assert.True(made[0].IsMoveAvailable);
        Assert.True(fx.IsInputOn);
    }

    [Theory]
    [InlineData(true, 4f)]
    [InlineData(false, 1f)]
    public void A_click_while_coins_wait_speeds_them_up_only_when_allowed(bool canSpeedUp, float multiply)
    {
        // Input is left on for this run, so it is on when the pointer goes down.
        Run(9, blockInput: false, canSpeedUp: canSpeedUp);
        fx.Host.Step();
        fx.Host.PointerDown(new Vector2(270f, 480f));
        fx.Host.Step();

        Assert.All(made, coin => Assert.Equal(multiply, coin.CurrentMultiply));
        // The counter rises only when another step is about to run, so it equals the steps taken.
        // At normal speed 0.5 s is 4 frames; four times as fast it is 0.125 s, or 1 frame.
        var frames = 0;
        while (landed.Count < 3 && frames++ < 100) fx.Host.Step();
        // Two frames in, then the start wait of 0.25 s and a flight of 0.5 s, four times as fast when sped up.
        Assert.Equal(canSpeedUp ? 1 : 4, frames);
    }

    [Fact]
    public void A_click_while_coins_are_made_starts_the_waiting_ones_and_makes_the_rest_in_that_frame()
    {
        var settings = Settings(3, delayBetweenCoins: 0.5f);
        // Longer than the 0.5 s between coins, so the first coin is still waiting when the second
        // is made.
        settings.delayForStartFly = 1f;

        // Find the frame in which the second coin is made, then click in that frame on a second run.
        Run(9, blockInput: false, settings: settings);
        var secondCoinFrame = 0;
        while (initialized.Count < 2) { fx.Host.Step(); secondCoinFrame++; }
        Assert.True(fx.Host.RunUntil(() => ended > 0, 100));
        initialized.Clear();
        startedFlying.Clear();
        made.Clear();

        Run(9, blockInput: false, settings: settings);
        // Stops one frame short of the second coin, so the click and the due coin meet in the next
        // step. That step must also make the third coin, which was not due yet.
        fx.Host.Step(secondCoinFrame - 1);
        Assert.Single(initialized);
        Assert.Empty(startedFlying);
        fx.Host.PointerDown(new Vector2(270f, 480f));
        fx.Host.Step();

        Assert.Equal(3, initialized.Count);
        Assert.Equal(3, startedFlying.Count);
        Assert.All(made, coin => Assert.True(coin.IsMoveAvailable));
        Assert.All(made, coin => Assert.Equal(4f, coin.CurrentMultiply));
    }

    [Fact]
    public void A_controller_destroyed_mid_flight_gives_input_back_and_stops_its_run()
    {
        var other = new object();
        // A second owner's block is put in place first, to show that the controller gives back
        // only its own.
        TouchManager.DisableInputStatic(other);
        Run(9);
        Assert.True(fx.Host.RunUntil(() => startedFlying.Count == 3, 100));
        Assert.True(IsBlockedByController);

        EngineObject.Destroy(controller.GameObject);
        // 40 frames are 5 s, while a whole run needs about 1 s. Had the run outlived its
        // controller, the end and landing callbacks would have fired by now.
        fx.Host.Step(40);

        Assert.False(IsBlockedByController);
        // Another owner's block still holds.
        Assert.False(fx.IsInputOn);
        TouchManager.EnableInputStatic(other);
        Assert.True(fx.IsInputOn);
        Assert.Equal(0, ended);
        Assert.Empty(landed);
        Assert.All(made, coin => Assert.False(coin.IsAlive()));
    }

    /// <summary>
    /// Both runs block input under the same controller. The second starts 4 frames, or 0.5 s, after
    /// the first, so the first run's end must not lift the block that the second still needs.
    /// </summary>
    [Fact]
    public void Two_runs_at_once_keep_input_off_until_the_later_one_ends()
    {
        Run(3);
        fx.Host.Step(4);
        Run(3);
        Assert.True(fx.Host.RunUntil(() => ended == 1, 100));

        Assert.False(fx.IsInputOn);
        Assert.True(fx.Host.RunUntil(() => ended == 2, 100));
        Assert.True(fx.IsInputOn);
    }

    [Theory]
    [InlineData(RandomEndPositionType.Normal)]
    [InlineData(RandomEndPositionType.CircleY)]
    [InlineData(RandomEndPositionType.CircleZ)]
    public void Coins_burst_into_their_box_or_ring_and_scale_in(RandomEndPositionType type)
    {
        // The template is changed before Run, because the coins are made from it there.
        coinTemplate.endPositionType = type;
        coinTemplate.radius = 60f;
        coinTemplate.innerRadius = 30f;
        controller.flyAnimationInfo = Settings(5);
        controller.flyAnimationInfo.normalScale = 1.5f;
        Run(50, canSpeedUp: false);
        Assert.All(made, coin => Assert.Equal(0.001f, coin.Transform.LocalScale.X));

        // Two frames finish the 0.25 s burst and the 0.125 s scaling, and come just before the
        // first flying frame, so the positions are still the burst positions.
        fx.Host.Step(2);

        foreach (var coin in made)
        {
            var offset = coin.Transform.Position - Start;
            Assert.Equal(new Vector3(1.5f), coin.Transform.LocalScale);
            switch (type)
            {
                case RandomEndPositionType.Normal:
                    Assert.InRange(offset.X, -40f, 40f);
                    Assert.InRange(offset.Y, -40f, 40f);
                    Assert.Equal(0f, offset.Z);
                    break;
                case RandomEndPositionType.CircleY:
                    Assert.Equal(0f, offset.Z);
                    // The ring lies between innerRadius 30 and radius 60, with 0.01 allowed for
                    // rounding. CircleY spreads over X and Y, and CircleZ over X and Z.
                    Assert.InRange(offset.Length(), 29.99f, 60.01f);
                    break;
                default:
                    Assert.Equal(0f, offset.Y);
                    Assert.InRange(offset.Length(), 29.99f, 60.01f);
                    break;
            }
        }
    }

    [Fact]
    public void In_world_space_waiting_coins_keep_their_place_in_front_of_the_moving_camera()
    {
        var camera = new GameObject("Render camera").AddComponent<Engine.Rendering.Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        controller.renderCamera = camera;
        controller.flyAnimationInfo = Settings(1);
        controller.flyAnimationInfo.cameraDepth = 5;
        controller.flyAnimationInfo.delayForStartFly = 2f;
        // Equal minimum and maximum take the randomness out, so the coin's place is exactly start
        // plus (1, 2, 0).
        coinTemplate.startMinMaxOffset = new MinMaxVector3(new Vector3(1f, 2f, 0f), new Vector3(1f, 2f, 0f));
        var landedAt = Vector3.Zero;
        controller.StartValueAnimation(3, CallbacksNotingLanding(p => landedAt = p), null, null, false, false, false,
            new Vector3(0f, 0f, 0f), new Vector3(4f, 6f, 0f), camera.Transform);
        Assert.Equal(5f, camera.Depth);

        var coin = made.Single();
        fx.Host.Step(3);
        Assert.Equal(new Vector3(1f, 2f, 0f), coin.Transform.Position);
        camera.Transform.Position = new Vector3(3f, 0f, -10f);
        fx.Host.Step();
        // The camera moved 3 along X, so the waiting coin moves from X 1 to X 4 with it.
        Assert.Equal(new Vector3(4f, 2f, 0f), coin.Transform.Position);

        // The flight ends where the target was in the camera's space when the run began.
        Assert.True(fx.Host.RunUntil(() => landed.Count == 1, 100));
        // The target (4, 6, 0) is carried along by the camera's move of 3, giving (7, 6, 0).
        Assert.Equal(new Vector3(7f, 6f, 0f), landedAt);
    }
}
