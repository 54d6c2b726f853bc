namespace Engine.Animation;

/// <summary>Where an <see cref="Animator"/> stands in its current state.</summary>
public readonly record struct AnimatorStateInfo(float NormalizedTime, float Length);
