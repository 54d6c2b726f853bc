namespace Engine;

/// <summary>
/// Where the game keeps what it saves (preferences, logs, records): <c>VELMORA_DATA_DIR</c> when
/// set, else <c>$XDG_DATA_HOME/velmora</c>, else <c>~/.local/share/velmora</c>.
/// </summary>
public static class DataFolder
{
    public const string OverrideVariable = "VELMORA_DATA_DIR";
    public const string FolderName = "velmora";

    /// <summary>The folder's absolute path, read from the environment on every call; it may not exist yet.</summary>
    public static string Path
    {
        get
        {
            var overridden = Environment.GetEnvironmentVariable(OverrideVariable);
            if (!string.IsNullOrWhiteSpace(overridden))
                return System.IO.Path.GetFullPath(overridden);

            // The XDG rules say a relative value is invalid and must be ignored.
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg))
                return System.IO.Path.Combine(xdg, FolderName);

            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home))
                home = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return System.IO.Path.Combine(home, ".local", "share", FolderName);
        }
    }

    /// <summary>The folder, created when missing.</summary>
    public static string EnsureExists()
    {
        var path = Path;
        Directory.CreateDirectory(path);
        return path;
    }
}
