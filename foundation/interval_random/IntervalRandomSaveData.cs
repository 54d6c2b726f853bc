using System.Globalization;

namespace DOVRACommon.IntervalRandom;

/// <summary>The trigger's state, also kept as a short text such as "False:3".</summary>
[Serializable]
public struct IntervalRandomSaveData
{
    public const string SAVE_FORMAT = "{0}:{1}";

    public int currentCount;
    public bool wasExecuted;

    /// <summary>
    /// Reads the text form. An absent or empty text is a fresh state; so is a text that is not in
    /// the saved form, rather than failing on a damaged record.
    /// </summary>
    public IntervalRandomSaveData(string? additionalSavedInfo)
    {
        currentCount = 0;
        wasExecuted = false;
        if (string.IsNullOrEmpty(additionalSavedInfo))
        {
            return;
        }

        var pieces = additionalSavedInfo.Split(':');
        if (pieces.Length != 2
            || !bool.TryParse(pieces[0], out var flag)
            || !int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
        {
            return;
        }

        wasExecuted = flag;
        currentCount = count;
    }

    public readonly string GetSaveStringData() =>
        string.Format(CultureInfo.InvariantCulture, SAVE_FORMAT, wasExecuted ? "True" : "False", currentCount);
}
