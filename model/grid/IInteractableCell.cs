namespace Core.GridSystem.Cells;

public interface IInteractableCell : ICell
{
    bool WasInteracted { get; set; }

    bool IsMultipleInteractions { get; }

    /// <summary>A used cell stays inert unless it allows acting again.</summary>
    bool CanInteract => !WasInteracted || IsMultipleInteractions;
}
