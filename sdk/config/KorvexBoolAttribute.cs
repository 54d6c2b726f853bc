namespace KorvexSdk.Config;

/// <summary>Marks an integer 0/1 field of the game config; the debug editor shows it as a toggle.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KorvexBoolAttribute : Attribute
{
}
