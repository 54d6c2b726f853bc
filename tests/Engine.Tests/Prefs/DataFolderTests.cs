/*
 * Checks how DataFolder.Path is chosen from two environment variables: the override first, then
 * XDG_DATA_HOME, then a folder under the user's home. The variables belong to the whole process,
 * so the test saves both, sets them, reads the path and restores them in a finally block.
 */
using Engine;

namespace Engine.Tests.Prefs;

[Collection("Process environment")]
public class DataFolderTests
{
    /// <summary>
    /// The override is used exactly as given, while the other two sources get "velmora" appended.
    /// An empty override counts as unset. "~" is this table's own shorthand for the home folder and
    /// is expanded just before comparing.
    /// </summary>
    [Theory]
    [InlineData("/tmp/override", "/data/xdg", "/tmp/override")]
    [InlineData(null, "/data/xdg", "/data/xdg/velmora")]
    [InlineData("", "/data/xdg", "/data/xdg/velmora")]
    [InlineData(null, "relative/xdg", "~/.local/share/velmora")] // a relative XDG value is ignored
    [InlineData(null, null, "~/.local/share/velmora")]
    public void Folder_follows_the_environment(string? overrideDir, string? xdg, string expected)
    {
        var savedOverride = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);
        var savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, overrideDir);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected.Replace("~", home), DataFolder.Path);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, savedOverride);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
        }
    }
}
