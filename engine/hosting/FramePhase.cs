namespace Engine.Hosting;

/// <summary>
/// Points of the frame where other engine parts hook in. A frame runs: main-thread queue, <see cref="InputEvents"/>,
/// fixed steps, Start and Update, coroutines, <see cref="Tweens"/>, LateUpdate, <see cref="UiLayout"/>,
/// <see cref="Render"/>, end of frame (end-of-frame coroutines, destroys, scene switches).
/// </summary>
public enum FramePhase
{
    /// <summary>After input is read for the frame: the UI event system dispatches pointer events here.</summary>
    InputEvents = 0,

    /// <summary>After coroutines, before LateUpdate.</summary>
    Tweens = 1,

    /// <summary>After LateUpdate: layout of UI rectangles.</summary>
    UiLayout = 2,

    /// <summary>Build what is drawn; then the host's <see cref="IRenderer"/> draws it.</summary>
    Render = 3,
}
