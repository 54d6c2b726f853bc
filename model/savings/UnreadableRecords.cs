using DovraCommon.Prefs;
using Engine;

namespace Game.Savings;

/// <summary>
/// What every saved record does with stored text it cannot read: the text is kept under the key followed
/// by "_unreadable" and the failure is logged, so the caller can start fresh without losing anything.
/// </summary>
public static class UnreadableRecords
{
    public const string SUFFIX = "_unreadable";

    /// <param name="what">What the record holds, for the log ("Saved items").</param>
    /// <param name="freshStart">What the game does instead ("the storage starts empty").</param>
    public static void KeepAside(string key, string text, string reason, string what, string freshStart)
    {
        string backupKey = key + SUFFIX;
        Log.Error($"{what} under \"{key}\" could not be read ({reason}); the text is kept under \"{backupKey}\" and {freshStart}.");
        CustomPlayerPrefs.SetString(backupKey, text, true);
    }
}
