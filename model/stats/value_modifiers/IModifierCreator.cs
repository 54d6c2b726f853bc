namespace Core.ValueModifiers;

/// <summary>Marker of modifier factories.</summary>
public interface IModifierCreator
{
}
