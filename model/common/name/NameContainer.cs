/*
 * Holds one fixed name and serves it as given, in upper case or in lower case, with GetName
 * choosing by CaseType.
 */
using System.Globalization;

namespace Core.Name;

/// <summary>A display name with its upper- and lower-case forms made once, on first use.</summary>
[Serializable]
public class NameContainer
{
    private string? cachedUpperCaseName;
    private string? cachedLowerCaseName;

    public NameContainer(string name)
    {
        // Null becomes an empty name, so the case conversions never meet null.
        Name = name ?? string.Empty;
    }

    public string Name { get; }

    /// <summary>
    /// Uses the culture current at the first read; a later culture change does not alter the cached
    /// text.
    /// </summary>
    public string UpperCaseName => cachedUpperCaseName ??= Name.ToUpper(CultureInfo.CurrentCulture);

    public string LowerCaseName => cachedLowerCaseName ??= Name.ToLower(CultureInfo.CurrentCulture);

    public string GetName(CaseType caseType)
    {
        return caseType switch
        {
            CaseType.None => Name,
            CaseType.Upper => UpperCaseName,
            CaseType.Lower => LowerCaseName,
            _ => throw new ArgumentOutOfRangeException(nameof(caseType), caseType, "Unknown case type."),
        };
    }
}
