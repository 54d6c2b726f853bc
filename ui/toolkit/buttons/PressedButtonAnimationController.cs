using System.Numerics;
using DovraCommon.UI.Animations.Loop;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace DovraCommon.UI.Buttons;

/// <summary>
/// Shrinks a custom button while it is held and brings it back on release. A release that the event system will not
/// count as a click on the button (the finger ended on the shrunk button's edge, or dragged) is tried again at the
/// point scaled towards the button by the press scale, so a release inside the unshrunk outline still clicks.
/// </summary>
public sealed class PressedButtonAnimationController : IDisposable
{
    // One list for every controller: releases happen one at a time on the main thread.
    // Scratch of the calling thread: runtimes on other threads use their own.
    [ThreadStatic] private static List<RaycastResult>? resultsOfThread;

    private static List<RaycastResult> results => resultsOfThread ??= new(10);
    private readonly PressedButtonAnimationConfig config;
    private readonly CustomButton customButton;
    private readonly LoopScaleButtonAnimation? loopScaleButtonAnimation;
    private readonly Vector3 startScale;
    private Tween? activeTween;

    public PressedButtonAnimationController(PressedButtonAnimationConfig config, CustomButton customButton)
    {
        this.config = config;
        this.customButton = customButton;
        startScale = customButton.Transform.LocalScale;
        loopScaleButtonAnimation = customButton.GameObject.GetComponent<LoopScaleButtonAnimation>();
        IsAnimationLocked = false;
        customButton.OnPressed += Pressed;
        customButton.OnUnPressed += Released;
    }

    public bool IsAnimationLocked { get; set; }

    public bool IsPressedAvailable => !IsAnimationLocked && customButton.Button is { Enabled: true };

    public void ForceStop()
    {
        if (activeTween is { IsActive: true } tween) tween.Kill();
        activeTween = null;
    }

    public void Dispose()
    {
        ForceStop();
        customButton.OnPressed -= Pressed;
        customButton.OnUnPressed -= Released;
    }

    private void Pressed(CustomButton button)
    {
        if (!IsPressedAvailable)
        {
            return;
        }

        loopScaleButtonAnimation?.StopAnimation(false);
        ForceStop();
        var transform = customButton.Transform;
        var tween = transform.DoScale(startScale * config.pressedDownScale, config.pressedAnimationInfo.Duration);
        activeTween = config.pressedAnimationInfo.Setup(tween, customButton.GameObject);
    }

    private void Released(CustomButton button, PointerEventData eventData)
    {
        if (IsAnimationLocked)
        {
            return;
        }

        ForceStop();
        var buttonObject = customButton.GameObject;
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(eventData.PointerCurrentRaycast.GameObject);
        bool eventSystemClicks = ReferenceEquals(clickTarget, buttonObject) && eventData.EligibleForClick;
        if (!eventSystemClicks)
        {
            ClickInsideUnshrunkOutline(eventData);
        }

        if (!customButton.IsAlive() || IsAnimationLocked)
        {
            // The click locked or removed the button: the release stops where it stands.
            return;
        }

        var tween = customButton.Transform.DoScale(startScale, config.unpressedAnimationInfo.Duration);
        config.unpressedAnimationInfo.Setup(tween, customButton.GameObject);
        tween.OnComplete(() => loopScaleButtonAnimation?.StartAnimation());
        activeTween = tween;
    }

    private void ClickInsideUnshrunkOutline(PointerEventData eventData)
    {
        var buttonObject = customButton.GameObject;
        var current = eventData.PointerCurrentRaycast;
        current.GameObject = buttonObject;
        eventData.PointerCurrentRaycast = current;

        var engineButton = customButton.Button;
        if (engineButton is null)
        {
            return;
        }

        // Interface world space is screen pixels, so the button's world position is where it shows.
        var world = customButton.Transform.Position;
        var centre = new Vector2(world.X, world.Y);
        var scaled = new PointerEventData(EventSystem.Current)
        {
            Position = centre + (eventData.Position - centre) * config.pressedDownScale,
            Button = eventData.Button,
            PointerId = eventData.PointerId,
            PressPosition = eventData.PressPosition,
            EligibleForClick = true,
        };
        UiSystem.RaycastAll(scaled.Position, results);
        for (int i = 0; i < results.Count; i++)
        {
            if (ReferenceEquals(ExecuteEvents.GetEventHandler<IPointerClickHandler>(results[i].GameObject), engineButton.GameObject))
            {
                ExecuteEvents.Execute(engineButton.GameObject, scaled, ExecuteEvents.PointerClickHandler);
                break;
            }
        }

        results.Clear();
    }
}
