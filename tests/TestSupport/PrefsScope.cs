using DovraCommon.Prefs;
using Engine;

namespace TestSupport;

/// <summary>Binds the preference store to a fresh file of its own for one test.</summary>
public sealed class PrefsScope : IDisposable
{
    private readonly string folder;

    public PrefsScope()
    {
        folder = Path.Combine(Path.GetTempPath(), "velmora-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, "preferences.json");
        Preferences.Open(FilePath);
        CustomPlayerPrefs.IsSavingEnabled = true;
    }

    public string FilePath { get; }

    public void Dispose()
    {
        CustomPlayerPrefs.IsSavingEnabled = true;
        Preferences.DeleteAll();
        // Saved now, so that the save at process exit has nothing left to write into the removed folder.
        Preferences.Save();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
