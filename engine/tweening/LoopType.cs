namespace Engine.Tweening;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start value to the end value again.</summary>
    Restart = 0,

    /// <summary>Odd loops play backwards, from the end value to the start value.</summary>
    Yoyo = 1,

    /// <summary>Every loop continues from where the last one ended, by the same change.
    /// Sequences treat it as <see cref="Restart"/>.</summary>
    Incremental = 2,
}
