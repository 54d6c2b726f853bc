using DovraCommon.Prefs;
using Engine;

namespace TestSupport;

/// <summary>Binds the preference store to a fresh file of its own for one test (and what it starts).</summary>
public sealed class PrefsScope : IDisposable
{
    private readonly string folder;
    private readonly IDisposable binding;

    public PrefsScope()
    {
        folder = Path.Combine(Path.GetTempPath(), "velmora-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, "preferences.json");
        binding = Preferences.Open(FilePath);
        CustomPlayerPrefs.IsSavingEnabled = true;
    }

    public string FilePath { get; }

    public void Dispose()
    {
        CustomPlayerPrefs.IsSavingEnabled = true;
        binding.Dispose();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
