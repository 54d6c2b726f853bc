namespace Engine.Animation;

/// <summary>
/// Plays one <see cref="AnimationClip"/> on its object, looping, on scaled time. Its state's normalised time
/// (elapsed over the clip's length, counting loops) is what baking tools restore after sampling.
/// </summary>
public sealed class Animator : Behaviour
{
    [field: SerializeField] public AnimationClip? Clip { get; set; }

    /// <summary>Seconds played of the current state.</summary>
    [field: SerializeField] public float StateTime { get; set; }

    [field: SerializeField] public float Speed { get; set; } = 1f;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        float length = Clip?.Length ?? 0f;
        return new AnimatorStateInfo(length > 0f ? StateTime / length : 0f, length);
    }

    protected override void Update()
    {
        if (Clip is null) return;
        StateTime += Time.DeltaTime * Speed;
        float length = Clip.Length;
        Clip.SampleAnimation(GameObject, length > 0f ? StateTime % length : 0f);
    }
}
