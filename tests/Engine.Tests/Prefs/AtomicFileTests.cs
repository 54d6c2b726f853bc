/*
 * Checks that AtomicFile.WriteAllText either replaces the target completely or throws and leaves
 * the disk as it was. Each test works in its own randomly named folder, which the write or the
 * test creates and Dispose deletes.
 */
namespace Engine.Tests.Prefs;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "velmora-atomic-file", Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_write_replaces_the_file_whole_and_leaves_no_temporary_file_behind()
    {
        var file = Path.Combine(folder, "deeper", "level.json");

        AtomicFile.WriteAllText(file, "first");
        AtomicFile.WriteAllText(file, "second");

        Assert.Equal("second", File.ReadAllText(file));
        Assert.Equal(new[] { file }, Directory.GetFiles(Path.GetDirectoryName(file)!));
    }

    [Fact]
    public void A_write_that_cannot_land_reaches_the_caller_and_leaves_what_was_there()
    {
        var blocked = Path.Combine(folder, "level.json");
        // A directory standing at the target path is what makes the write fail.
        Directory.CreateDirectory(blocked);
        File.WriteAllText(Path.Combine(blocked, "inside.txt"), "kept");

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(blocked, "new"));

        Assert.Equal("kept", File.ReadAllText(Path.Combine(blocked, "inside.txt")));
        // GetFiles does not list directories, so the blocking one is not counted and a leftover
        // temporary file would be.
        Assert.Empty(Directory.GetFiles(folder));
    }
}
