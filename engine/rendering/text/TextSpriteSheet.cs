namespace Engine.Rendering;

/// <summary>
/// The sprites that rich text shows inline with &lt;sprite=N&gt; (by position) or
/// &lt;sprite name="x"&gt; (by name). Labels without a sheet of their own use <see cref="Default"/>.
/// </summary>
[Serializable]
public sealed class TextSpriteSheet
{
    [field: SerializeField] public List<Sprite?> Sprites { get; private set; } = new();

    private static readonly RuntimeStatic<TextSpriteSheet> defaultSheet = new(() => new());

    /// <summary>The sheet labels use unless they have their own; empty until the game fills it (each game run its own).</summary>
    public static TextSpriteSheet Default { get => defaultSheet.Value; set => defaultSheet.Value = value; }

    /// <summary>The sprite at <paramref name="index"/>, or the one named <paramref name="name"/>; null when absent.</summary>
    public Sprite? Find(int index, string? name)
    {
        if (name is not null)
        {
            for (int i = 0; i < Sprites.Count; i++)
                if (Sprites[i] is { } s && s.Name == name) return s;
            return null;
        }
        return index >= 0 && index < Sprites.Count ? Sprites[index] : null;
    }
}
