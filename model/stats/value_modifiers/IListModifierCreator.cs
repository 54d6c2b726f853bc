namespace Core.ValueModifiers;

/// <summary>Marker of factories that make one modifier per list entry.</summary>
public interface IListModifierCreator
{
}
