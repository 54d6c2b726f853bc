namespace View.Level;

/// <summary>A level-end animation whose callbacks run once it has played.</summary>
public interface ILevelEndedAnimation : IDisposable
{
    bool IsPlayed { get; }

    void AddCallback(Action callback);

    void Play();
}
