/*
 * Runs tweens through a real frame loop and against engine objects. A HeadlessHost steps frames of
 * a fixed length, the static Tweens class works on the runtime that is current, and the DoMove,
 * DoFade and similar shortcuts write to transforms, UI and rendering components. The tests cover
 * game and real time, objects destroyed under a running tween, separate runtimes, and what the
 * shortcuts touch or leave alone. A log sink collects messages, so a test can also require
 * silence.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public sealed class TweenHostTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the runtime exists by the time the
    /// constructor sets the default ease through the static Tweens.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly CapturingLogSink logSink = new();

    public TweenHostTests()
    {
        Log.AddLocalSink(logSink);
        Tweens.DefaultEase = Ease.Linear;
    }

    public void Dispose()
    {
        // Removed before the host goes, so messages logged while it shuts down do not reach the
        // sink.
        Log.RemoveSink(logSink);
        host.Dispose();
    }

    [Fact]
    public void The_frame_loop_runs_tweens_on_game_and_real_time()
    {
        float scaled = 0f;
        float unscaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetUpdate(true);
        host.Step(1, 0.25f);
        Assert.Equal((0.25f, 0.25f), (scaled, unscaled));

        Time.TimeScale = 0f;
        // With the game's time scale at 0 this frame adds nothing to the scaled tween, while the
        // one set to ignore it gains another 0.25.
        host.Step(1, 0.25f);
        Assert.Equal((0.25f, 0.5f), (scaled, unscaled));
    }

    [Fact]
    public void A_linked_tween_dies_quietly_with_its_object_and_an_unlinked_one_is_reported()
    {
        var linkedObject = new GameObject("Linked");
        var unlinkedObject = new GameObject("Unlinked");
        int completes = 0;
        int kills = 0;
        var linked = linkedObject.Transform.DoMove(new Vector3(1f, 0f, 0f), 1f).SetLink(linkedObject)
            .OnComplete(() => completes++).OnKill(() => kills++);
        // Has no link, so nothing ends it in advance when its object goes; it runs into the
        // destroyed transform and is reported with a warning.
        var unlinked = unlinkedObject.Transform.DoLocalMove(new Vector3(1f, 0f, 0f), 1f)
            .OnComplete(() => completes++);
        host.Step(1, 0.25f);

        EngineObject.Destroy(linkedObject);
        EngineObject.Destroy(unlinkedObject);
        host.Step(2, 0.25f); // gone at the end of the first of these frames

        Assert.False(linked.IsActive);
        Assert.False(unlinked.IsActive);
        // Neither tween counts as completed. The single kill is the linked one's, as the other has
        // no OnKill.
        Assert.Equal((0, 1), (completes, kills));
        var warnings = logSink.Messages(LogLevel.Warning);
        Assert.Single(warnings);
        Assert.Contains("Unlinked", warnings[0]);
        Assert.Empty(logSink.Messages(LogLevel.Error));

        // Completing a tween of a destroyed object reports nothing new and throws nothing.
        unlinked.Complete();
        linked.Kill(complete: true);
    }

    [Fact]
    public void A_sequence_goes_on_when_a_linked_childs_object_is_destroyed()
    {
        var coin = new GameObject("Coin");
        float other = 0f;
        // Join places the second tween beside the first, so both run over the same second and the
        // survivor can show that the sequence kept its clock.
        var sequence = Tweens.Sequence()
            .Append(coin.Transform.DoScale(2f, 1f).SetLink(coin))
            .Join(Tweens.To(() => other, v => other = v, 1f, 1f));
        host.Step(1, 0.25f);
        EngineObject.Destroy(coin);
        host.Step(2, 0.25f);
        // Three frames of 0.25 s in total, with no time lost in the frame where the coin
        // disappeared.
        Assert.Equal(0.75f, other, 5);
        Assert.True(sequence.IsActive);
        Assert.Empty(logSink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_new_runtime_starts_without_the_tweens_of_another()
    {
        int callbacks = 0;
        // The call and the kill raise the same counter, so any activity in the wrong runtime shows
        // up, even a silent clean-up that only kills.
        Tweens.DelayedCall(0.1f, () => callbacks++).OnKill(() => callbacks++);
        using (var other = new HeadlessHost())
        {
            Assert.Equal(0, Tweens.ActiveCount);
            // Longer than the 0.1 s delay: the call would fire here if the second runtime's frames
            // drove the first one's tweens.
            other.Step(1, 0.25f);
            Assert.Equal(0, callbacks);
        }

        // Back in the first runtime its tween is still there and runs on its own frames.
        Assert.Equal(1, Tweens.ActiveCount);
        host.Step(1, 0.25f);
        Assert.Equal(2, callbacks); // the call, then its kill
    }

    [Fact]
    public void Transform_shortcuts_move_scale_and_rotate()
    {
        var transform = new GameObject("Moved").Transform;
        transform.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        transform.DoMove(new Vector3(2f, 4f, 0f), 1f);
        transform.DoScale(3f, 1f);
        // From 350 to 10 is 20 degrees by the short way, so halfway lies at 0. The long way round
        // would pass 180 instead.
        transform.DoLocalRotate(new Vector3(0f, 0f, 10f), 1f); // the short way, through 0
        host.Step(2, 0.25f);

        Assert.Equal(new Vector3(1f, 2f, 0f), transform.Position);
        Assert.Equal(new Vector3(2f), transform.LocalScale);
        // Rounding may leave the angle just below 360 instead of just above 0, so the distance to
        // zero is compared, not the angle.
        Assert.Equal(0f, DistanceFromZero(transform.LocalEulerAngles.Z), 3);
        Assert.True(Tweens.IsTweening(transform));
    }

    [Fact]
    public void Euler_tweens_do_not_wrap()
    {
        var transform = new GameObject("Spinner").Transform;
        var seen = new List<float>();
        transform.DoEulerAngles(new Vector3(0f, 0f, 720f), 1f).OnUpdate(() => seen.Add(transform.EulerAngles.Z));
        // 720 degrees in 1 s give 90 degrees per 0.125 s frame. A short-way rotation would not
        // move at all, since 720 and 0 are the same orientation.
        host.Step(4, 0.125f); // half a turn per frame
        host.Step(4, 0.125f);
        Assert.Equal(new[] { 90f, 180f, 270f, 0f, 90f, 180f, 270f, 0f }, seen.Select(NormalizedDegrees));
    }

    [Fact]
    public void Rect_shortcuts_move_one_axis_alone_and_resize()
    {
        var rect = new GameObject("Panel", typeof(RectTransform)).GetComponent<RectTransform>()!;
        rect.DoAnchorPosX(100f, 1f);
        rect.DoSizeDelta(new Vector2(50f, 20f), 1f);
        host.Step(2, 0.25f);
        // Written halfway through the X tween. If the shortcut wrote the whole vector from its
        // start value, this 7 would be lost in the next frame.
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, 7f); // y belongs to someone else
        host.Step(2, 0.25f);
        Assert.Equal(new Vector2(100f, 7f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(50f, 20f), rect.SizeDelta);
    }

    [Fact]
    public void Graphic_group_camera_and_sprite_shortcuts_fade_colour_and_zoom()
    {
        var ui = new GameObject("Label", typeof(Image), typeof(CanvasGroup));
        var image = ui.GetComponent<Image>()!;
        var group = ui.GetComponent<CanvasGroup>()!;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        image.Color = new Color(1f, 0f, 0f, 1f);
        camera.OrthographicSize = 5f;
        image.DoFade(0f, 1f);
        group.DoFade(0f, 1f);
        camera.DoOrthoSize(7f, 1f);
        sprite.DoColor(new Color(0f, 0f, 0f, 0f), 1f);
        host.Step(2, 0.25f);
        // Takes over the alpha the fade has reached and changes only the other channels, which the
        // fade must leave as they are from here on.
        image.Color = new Color(0f, 1f, 0f, image.Color.A); // the colour is someone else's to change
        host.Step(1, 0.25f);

        Assert.Equal(new Color(0f, 1f, 0f, 0.25f), image.Color);
        Assert.Equal(0.25f, group.Alpha, 5);
        // Three quarters of the way from 5 to 7. The alphas and the sprite's channels have gone
        // from 1 to 0.25 in the same time.
        Assert.Equal(6.5f, camera.OrthographicSize, 5);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.25f), sprite.Color);
    }

    /// <summary>
    /// Distance to the nearest full turn: 359.9 gives min(359.9, 0.1) = 0.1, and -10 gives 10.
    /// </summary>
    private static float DistanceFromZero(float degrees) => MathF.Min(Math.Abs(degrees % 360f), 360f - Math.Abs(degrees % 360f));

    /// <summary>
    /// Brings an angle into 0 to 360, so -90 becomes 270. The last remainder is needed because
    /// rounding can turn 359.999 into 360, which must read as 0.
    /// </summary>
    private static float NormalizedDegrees(float degrees) => MathF.Round(((degrees % 360f) + 360f) % 360f, 2) % 360f;
}
