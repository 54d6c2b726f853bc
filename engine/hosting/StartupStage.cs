namespace Engine.Hosting;

public enum StartupStage
{
    /// <summary>After the window opens, before scene 0 is loaded.</summary>
    BeforeFirstScene = 0,

    /// <summary>Once scene 0 is in (its objects awake), before its first Start.</summary>
    AfterFirstScene = 1,

    /// <summary>Once the first frame is on screen: what that frame does not need.</summary>
    AfterFirstFrame = 2,
}
