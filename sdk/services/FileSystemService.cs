namespace KorvexSdk.Services;

/// <summary>
/// One file in the app's persistent data folder. Writes go to a temporary file that is renamed
/// over the target when complete, so a failed write never leaves a partial file behind.
/// </summary>
public sealed class FileSystemService
{
    public const string TAG = "[FileSystemService]";

    private readonly object writeLock = new();

    public FileSystemService(string fileName)
        : this(KXManager.PersistentDataPath, fileName)
    {
    }

    public FileSystemService(string folder, string fileName)
    {
        FilePath = Path.Combine(folder, fileName);
    }

    public string FilePath { get; }

    public bool Exists => File.Exists(FilePath);

    /// <summary>Writes the whole file; false, with the error reported, when the write failed.</summary>
    public bool SaveFile(byte[] bytes)
    {
        lock (writeLock)
        {
            string temporary = FilePath + ".tmp";
            try
            {
                string? folder = Path.GetDirectoryName(FilePath);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                File.WriteAllBytes(temporary, bytes);
                File.Move(temporary, FilePath, true);
                return true;
            }
            catch (Exception exception)
            {
                TryDelete(temporary);
                KorvexDebug.LogError(string.Format("{0}[SaveFile] exception: {1}", TAG, exception));
                return false;
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
