using Engine.Tweening;
using View.Player;

namespace View.Level;

/// <summary>
/// The win's end "animation": nothing moves (the unit's overshoot is the visible end); playing it marks
/// it played and runs the stored callbacks once.
/// </summary>
public class LevelWinAnimation : ILevelEndedAnimation
{
    private readonly LevelWinAnimationConfig config;
    private readonly PlayerViewBehaviourr playerViewBehaviour;
    private Sequence? sequence;
    private Action? callback;

    public LevelWinAnimation(LevelWinAnimationConfig config, PlayerViewBehaviourr playerViewBehaviour, Action? callback)
    {
        this.config = config;
        this.playerViewBehaviour = playerViewBehaviour;
        this.callback = callback;
    }

    public bool IsPlayed { get; private set; }

    public void AddCallback(Action callback)
    {
        if (IsPlayed) callback?.Invoke();
        else this.callback += callback;
    }

    public void Play()
    {
        IsPlayed = true;
        var stored = callback;
        callback = null;
        stored?.Invoke();
    }

    public void Dispose()
    {
        sequence?.Kill();
        sequence = null;
    }
}
