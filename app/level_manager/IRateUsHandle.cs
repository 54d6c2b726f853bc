namespace Game;

/// <summary>The rate-us screen's controller: whether it may still open (it never has), and opening it.</summary>
public interface IRateUsHandle : IWindowHandle
{
    bool CanShow { get; }

    void Show(Action onHidden);
}
