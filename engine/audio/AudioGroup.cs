namespace Engine.Audio;

/// <summary>
/// A named output group (music, effects, ...) that multiplies the volume of the sources routed to
/// it, and of its child groups. An asset: shared by reference, never copied with a template.
/// </summary>
public sealed class AudioGroup : EngineObject
{
    private float volume = 1f;

    public AudioGroup(string name, AudioGroup? parent = null)
    {
        Name = name;
        Parent = parent;
    }

    public AudioGroup() : this("Audio group")
    {
    }

    /// <summary>Multiplier 0..1 for everything routed here.</summary>
    public float Volume
    {
        get => volume;
        set => volume = MathUtil.Clamp01(value);
    }

    public bool Mute { get; set; }

    /// <summary>The group this one feeds into (its volume applies too).</summary>
    public AudioGroup? Parent { get; set; }

    /// <summary>The product of this group's and its parents' volumes; 0 when any of them is muted.</summary>
    public float EffectiveVolume
    {
        get
        {
            float result = 1f;
            int guard = 0;
            for (var g = this; g != null && guard < 64; g = g.Parent, guard++)
            {
                if (g.Mute)
                    return 0f;
                result *= g.volume;
            }
            return result;
        }
    }
}
