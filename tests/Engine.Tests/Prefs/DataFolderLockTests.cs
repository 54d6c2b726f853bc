/*
 * Checks how a data folder is claimed: DataFolderLock.TryAcquire gives a holder, null when the
 * folder is already held, or an exception when it cannot be created. DataFolderSession.Start is
 * tested on top of that, falling back to a temporary folder when the wanted one is unusable. Each
 * test works under its own root folder, made in the constructor and deleted in Dispose.
 */
using Engine;

namespace Engine.Tests.Prefs;

[Collection("Process environment")]
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "velmora-lock-tests-" + Guid.NewGuid().ToString("N"));

    public DataFolderLockTests()
    {
        Directory.CreateDirectory(root);
    }

    public void Dispose()
    {
        Directory.Delete(root, true);
    }

    [Fact]
    public void A_held_folder_refuses_a_second_holder_until_the_first_lets_go()
    {
        string folder = Path.Combine(root, "data", "velmora");

        // The using block marks how long the first holder lives: inside it a second attempt gives
        // null, even from the same process, and after it the folder can be taken again.
        using (var first = DataFolderLock.TryAcquire(folder))
        {
            Assert.NotNull(first);
            Assert.True(Directory.Exists(folder));
            Assert.Null(DataFolderLock.TryAcquire(folder));
        }

        using var again = DataFolderLock.TryAcquire(folder);
        Assert.NotNull(again);
    }

    /// <summary>
    /// The first case asks for a folder where a file already stands, the second for a folder
    /// beneath that file.
    /// </summary>
    [Theory]
    [InlineData("file")]
    [InlineData("file/velmora")]
    public void A_folder_that_cannot_be_made_is_an_error_not_a_held_lock(string relative)
    {
        File.WriteAllText(Path.Combine(root, "file"), "not a folder");

        Assert.ThrowsAny<IOException>(() => DataFolderLock.TryAcquire(Path.Combine(root, relative)));
    }

    [Fact]
    public void An_unusable_folder_gives_a_temporary_session_that_becomes_the_data_folder()
    {
        string blocked = Path.Combine(root, "file");
        File.WriteAllText(blocked, "not a folder");
        string? before = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);
        try
        {
            using var session = DataFolderSession.Start(blocked);

            Assert.NotNull(session);
            Assert.True(session!.IsTemporary);
            Assert.StartsWith(Path.Combine(Path.GetTempPath(), DataFolderSession.TEMPORARY_FOLDER_PREFIX), session.Folder);
            Assert.Equal(session.Folder, DataFolder.Path);
            Assert.StartsWith($"The data folder \"{blocked}\" cannot be used: ", session.Report);
            Assert.Contains("progress will not be kept", session.Report);
            Directory.Delete(session.Folder, true);
        }
        finally
        {
            // Puts the override variable back, so that the temporary folder does not stay the data
            // folder for later tests.
            Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, before);
        }
    }
}
