namespace Engine.UI;

/// <summary>
/// Fades, disables or lets touches through a whole branch of the interface: <see cref="Alpha"/>
/// multiplies the colours of every graphic below, <see cref="Interactable"/> off disables every
/// control below, <see cref="BlocksRaycasts"/> off makes the branch invisible to touches. Groups
/// nest (alphas multiply) unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField] private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    [field: SerializeField] public bool Interactable { get; set; } = true;
    [field: SerializeField] public bool BlocksRaycasts { get; set; } = true;
    [field: SerializeField] public bool IgnoreParentGroups { get; set; }
}
