/*
 * Carries one sheet row's cells as unparsed text from KorvexDefaultConfigImporter.ParseCsv to the
 * import and export code.
 */
namespace KorvexSdk.Config;

/// <summary>One row of a game-config sheet.</summary>
[Serializable]
public class ConfigData
{
    public string fieldType = string.Empty;
    public string fieldValue = string.Empty;
    public string minValue = string.Empty;
    public string maxValue = string.Empty;
    public string comment = string.Empty;
}
