/*
 * Opens the store in a uniquely named temp folder, so runs don't share a file, and empties and
 * deletes it on Dispose.
 */
using Engine;

namespace Model.Tests.Support;

/// <summary>Points the preference store at a fresh file for one test.</summary>
public sealed class TempPreferences : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "velmora-model-tests", Guid.NewGuid().ToString("N"));

    public TempPreferences()
    {
        Directory.CreateDirectory(folder);
        Preferences.Open(Path.Combine(folder, Preferences.FileName));
        Preferences.DeleteAll();
    }

    public void Dispose()
    {
        Preferences.DeleteAll();
        // A folder that can't be deleted because of an IOException must not fail the test.
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
