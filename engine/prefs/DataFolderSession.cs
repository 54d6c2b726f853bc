namespace Engine;

/// <summary>
/// The data folder this run of the game writes to, locked for the whole run. When the configured folder cannot be
/// created or written (a read-only parent, a file in its place), the run falls back to a fresh folder in the
/// temporary directory and says why; nothing of that session is kept. When another instance holds the folder,
/// there is no session: the caller must leave the folder alone.
/// </summary>
public sealed class DataFolderSession : IDisposable
{
    public const string ALREADY_RUNNING_MESSAGE = "Velmora is already running with this data folder";
    public const string TEMPORARY_FOLDER_PREFIX = "velmora-session-";

    private readonly DataFolderLock folderLock;

    private DataFolderSession(DataFolderLock folderLock, string? problem)
    {
        this.folderLock = folderLock;
        Problem = problem;
    }

    /// <summary>The folder in use, locked by this session.</summary>
    public string Folder => folderLock.Folder;

    /// <summary>Whether this session runs in a temporary folder, so its progress will not be kept.</summary>
    public bool IsTemporary => Problem != null;

    /// <summary>Why the configured folder could not be used; null when it is in use.</summary>
    public string? Problem { get; }

    /// <summary>The log line for a temporary session: why, and where this session writes instead.</summary>
    public string? Report => Problem == null ? null : $"{char.ToUpperInvariant(Problem[0])}{Problem[1..]}. This session runs in \"{Folder}\" and its progress will not be kept.";

    /// <summary>
    /// Takes <paramref name="folder"/> (by default the configured data folder) for this run, or a temporary folder
    /// when it is unusable; a temporary folder becomes this process's data folder (<see cref="DataFolder.OverrideVariable"/>).
    /// Null when another instance already runs with the folder.
    /// </summary>
    public static DataFolderSession? Start(string? folder = null)
    {
        folder ??= DataFolder.Path;
        try
        {
            var held = DataFolderLock.TryAcquire(folder);
            return held == null ? null : new DataFolderSession(held, null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            string problem = $"the data folder \"{folder}\" cannot be used: {exception.Message}";
            string temporary = System.IO.Path.Combine(System.IO.Path.GetTempPath(), TEMPORARY_FOLDER_PREFIX + Guid.NewGuid().ToString("N"));
            var held = DataFolderLock.TryAcquire(temporary)!;
            Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, held.Folder);
            return new DataFolderSession(held, problem);
        }
    }

    public void Dispose() => folderLock.Dispose();
}
