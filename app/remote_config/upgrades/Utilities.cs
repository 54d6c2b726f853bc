namespace RemoteConfigs.Upgrades;

/// <summary>The registry of remote upgrade list kinds per value type.</summary>
public static class Utilities
{
    public const string KEY_SEPARATOR = "|";

    /// <summary>Value type -> (kind key -> a new empty list of that kind). The multiply kind has no key.</summary>
    public static readonly IReadOnlyDictionary<Type, IReadOnlyDictionary<string, Func<IRemoteConfigUpgrades>>> allAvailableListUpgrades =
        new Dictionary<Type, IReadOnlyDictionary<string, Func<IRemoteConfigUpgrades>>>
        {
            [typeof(float)] = new Dictionary<string, Func<IRemoteConfigUpgrades>> { ["add_float"] = () => new AdditiveModifierFloatUpgradesInfo() }.AsReadOnly(),
            [typeof(int)] = new Dictionary<string, Func<IRemoteConfigUpgrades>> { ["add_int"] = () => new AdditiveModifierIntUpgradesInfo() }.AsReadOnly(),
        }.AsReadOnly();

    public static IReadOnlyDictionary<string, Func<IRemoteConfigUpgrades>>? GetAvailableModifiers(Type type, out string keyPrefix)
    {
        ArgumentNullException.ThrowIfNull(type);
        keyPrefix = GetKeyPrefix(type);
        return allAvailableListUpgrades.TryGetValue(type, out var kinds) ? kinds : null;
    }

    /// <summary>The type's short name followed by "|".</summary>
    public static string GetKeyPrefix(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.Name + KEY_SEPARATOR;
    }

    /// <summary>
    /// The registry's value type whose full name is the key. Only the registry's types are looked at: a key
    /// from remote text must never load an arbitrary type.
    /// </summary>
    public static Type? TypeFromKey(string? key)
    {
        foreach (var type in allAvailableListUpgrades.Keys)
        {
            if (string.Equals(type.FullName, key, StringComparison.Ordinal))
            {
                return type;
            }
        }

        return null;
    }
}
