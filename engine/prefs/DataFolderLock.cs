namespace Engine;

/// <summary>
/// The one-writer rule for a data folder: an exclusive lock on a file in it, held for the life of the game.
/// While one instance holds it, another opening the same folder is told so and must leave the folder alone.
/// The operating system drops the lock when the process ends, also on a crash or kill.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "velmora.lock";

    private readonly FileStream stream;

    private DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        this.stream = stream;
    }

    public string Folder { get; }

    /// <summary>
    /// Creates the folder when missing and takes its lock. Returns null when another process holds it; throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the folder cannot be created or written.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        folder = System.IO.Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        string path = System.IO.Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            return null;
        }

        try
        {
            // The store renames its temporary files in this folder: make sure that is possible, not just the lock.
            string probe = System.IO.Path.Combine(folder, ".write-check-" + Guid.NewGuid().ToString("N"));
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            stream.SetLength(0);
            using (var writer = new StreamWriter(stream, leaveOpen: true))
                writer.Write(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stream.Flush();
        }
        catch
        {
            stream.Dispose();
            throw;
        }

        return new DataFolderLock(folder, stream);
    }

    public void Dispose() => stream.Dispose();

    // The lock is taken (EWOULDBLOCK on Unix, a sharing or lock violation on Windows), as opposed to a folder or
    // file the user may not write.
    private static bool IsHeldElsewhere(IOException exception)
    {
        const int WouldBlock = 11;
        const int SharingViolation = unchecked((int)0x80070020);
        const int LockViolation = unchecked((int)0x80070021);
        return exception.HResult is WouldBlock or SharingViolation or LockViolation;
    }
}
