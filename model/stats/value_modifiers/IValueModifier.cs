namespace Core.ValueModifiers;

/// <summary>Marker of every value modifier, whatever its value type.</summary>
public interface IValueModifier
{
}
