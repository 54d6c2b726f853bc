namespace View.Level;

/// <summary>An animation laid over the board whose pooled pieces go back to the pool on <see cref="Despawn"/>.</summary>
public interface IBoardAnimation
{
    void Despawn();
}
