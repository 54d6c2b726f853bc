/*
 * Checks the Preferences store: typed values held in memory under string keys, written to a JSON
 * file by Save and read back by Reload. The constructor binds a store inside a fresh temporary
 * folder, and the tests then work through the static Preferences methods. Most follow one path:
 * set values, save, reload, compare, so that what is compared came from disk and not from memory.
 * The failure tests damage the file or break the save stream, then check both what is left on disk
 * and that the store can still be used.
 */
using System.Text;
using Engine;

namespace Engine.Tests.Prefs;

public sealed class PreferencesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velmora-prefs-").FullName;
    private string FilePath => Path.Combine(folder, Preferences.FileName);

    private readonly CapturingLogSink log = new();

    public PreferencesTests()
    {
        Log.AddLocalSink(log);
        // Binds the static class to a file in the temporary folder, so the tests do not touch the
        // game's own preferences.
        Preferences.Open(FilePath);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        // The wrapper is static, and a failed assertion in the crash test would skip the line
        // there that clears it.
        Preferences.SaveStreamWrapper = null;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_bound_store_belongs_to_its_flow_and_what_it_starts_and_disposing_binds_the_earlier_one_again()
    {
        Preferences.SetString("who", "outer");
        string otherFile = Path.Combine(folder, "other.json");
        string? seenByOtherFlow = null, seenByStartedThread = null;
        // This thread opens its own store, starts a further thread inside that binding, and notes
        // which file it is bound to once the binding has been disposed.
        var other = new Thread(() =>
        {
            using (Preferences.Open(otherFile))
            {
                Preferences.SetString("who", "other");
                // Started while the flow is not suppressed on this thread, so it inherits the
                // binding and reads "other".
                var started = new Thread(() => seenByStartedThread = Preferences.GetString("who"));
                started.Start();
                started.Join();
                Assert.True(Preferences.Save());
            }
            seenByOtherFlow = Preferences.FilePath;
        });
        // A new thread normally inherits the execution context of its starter. Suppressing the
        // flow around Start makes the other thread begin without this test's binding, so on
        // disposing its own store it falls back to the default file and not to this one.
        ExecutionContext.SuppressFlow();
        try
        {
            other.Start();
        }
        finally
        {
            ExecutionContext.RestoreFlow();
        }
        other.Join();

        // The other thread wrote the same key, so reading "outer" shows that the two stores are
        // separate.
        Assert.Equal("outer", Preferences.GetString("who"));
        Assert.Equal("other", seenByStartedThread);
        Assert.Equal(Path.Combine(DataFolder.Path, Preferences.FileName), seenByOtherFlow); // back to the game's store
        Assert.Contains("other", File.ReadAllText(otherFile));
        using (Preferences.Open(otherFile))
            Assert.Equal("other", Preferences.GetString("who"));
        Assert.Equal(FilePath, Preferences.FilePath);
    }

    /// <summary>
    /// Values that a careless text format would lose: negative zero, numbers below the normal
    /// range, the extremes, NaN and the infinities. 16777217 is one above 2^24 and is already
    /// rounded to 16777216 as a float literal.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, -0f, 1e-38f, float.Epsilon, float.MaxValue, float.MinValue, 16777217f, float.NaN,
        float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_come_back_bit_for_bit(float value)
    {
        Preferences.SetFloat("f", value);
        Assert.True(Preferences.Save());
        Preferences.Reload();
        // Compares bit patterns because 0f and -0f count as equal as floats, so a lost sign would
        // go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Preferences.GetFloat("f")));
    }

    [Fact]
    public void Every_type_round_trips_under_unicode_keys()
    {
        Preferences.SetInt("level_\u0441", int.MinValue);
        Preferences.SetInt("coins", 1234);
        Preferences.SetString("\u0441\u043b\u043e\u0432\u043e \ud83d\ude00", "line\nbreak \"quoted\" \\ \u00e9");
        Preferences.SetString("empty", "");
        // Null is stored as an empty string and the key exists, so the read further down gives ""
        // and not the default passed to it.
        Preferences.SetString("nothing", null);
        Preferences.SetFloat("volume", 0.75f);
        Assert.True(Preferences.Save());

        Preferences.Reload();
        Assert.Equal(int.MinValue, Preferences.GetInt("level_\u0441"));
        Assert.Equal(1234, Preferences.GetInt("coins", 5));
        Assert.Equal("line\nbreak \"quoted\" \\ \u00e9", Preferences.GetString("\u0441\u043b\u043e\u0432\u043e \ud83d\ude00"));
        Assert.True(Preferences.HasKey("empty"));
        Assert.Equal("", Preferences.GetString("nothing", "default"));
        Assert.Equal(0.75f, Preferences.GetFloat("volume"));
        Assert.False(Preferences.HasKey("level_c")); // a Latin c is another key
        Assert.Contains("level_\u0441", File.ReadAllText(FilePath, Encoding.UTF8));
    }

    [Fact]
    public void Defaults_and_type_mismatches()
    {
        Assert.Equal(0, Preferences.GetInt("missing"));
        Assert.Equal(7, Preferences.GetInt("missing", 7));
        Assert.Equal(2.5f, Preferences.GetFloat("missing", 2.5f));
        Assert.Equal("", Preferences.GetString("missing"));
        Assert.False(Preferences.HasKey("missing"));

        // a key holds one value; asking for another type gives the default, and a new set replaces it
        Preferences.SetInt("k", 3);
        Assert.Equal(9f, Preferences.GetFloat("k", 9f));
        Assert.Equal("d", Preferences.GetString("k", "d"));
        Preferences.SetString("k", "now text");
        Assert.Equal(-1, Preferences.GetInt("k", -1));
        Assert.Throws<ArgumentNullException>(() => Preferences.SetInt(null!, 1));
    }

    [Fact]
    public void Only_saved_changes_survive_and_deletes_are_saved_too()
    {
        Preferences.SetInt("a", 1);
        Preferences.SetInt("b", 2);
        Preferences.Save();
        // Set but not saved, so Reload must drop it and go back to what the file holds.
        Preferences.SetInt("unsaved", 3);
        Assert.True(Preferences.HasUnsavedChanges);
        Preferences.Reload();
        Assert.False(Preferences.HasKey("unsaved"));

        Preferences.DeleteKey("a");
        // Deleting a key that does not exist must pass without an exception.
        Preferences.DeleteKey("never there");
        Preferences.Save();
        Preferences.Reload();
        Assert.False(Preferences.HasKey("a"));
        Assert.Equal(2, Preferences.GetInt("b"));

        Preferences.DeleteAll();
        // True here means that the emptied store counted as changed and was written.
        Assert.True(Preferences.SaveIfChanged());
        Assert.False(Preferences.HasUnsavedChanges);
        Preferences.Reload();
        Assert.False(Preferences.HasKey("b"));
    }

    /// <summary>
    /// The byte counts put the crash before the first byte, just after it, early in the file and
    /// far into it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(4000)]
    public void A_crash_during_save_leaves_the_previous_file(int bytesBeforeCrash)
    {
        // A hundred values of 30 characters, plus their names, make the file long enough for the
        // crash after 4000 bytes to fall inside the write.
        for (int i = 0; i < 100; i++)
            Preferences.SetString("old_" + i, new string('x', 30));
        Preferences.Save();
        var before = File.ReadAllBytes(FilePath);

        Preferences.SetString("new", "value");
        // The save writes through this wrapper, so the simulated crash hits the real save path.
        // Save reports it as false and a log entry, not as an exception.
        Preferences.SaveStreamWrapper = inner => new CrashingStream(inner, bytesBeforeCrash);
        Assert.False(Preferences.Save());
        Preferences.SaveStreamWrapper = null;
        Assert.True(log.Contains(LogLevel.Error, "could not be saved"));

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Single(Directory.GetFiles(folder)); // no temporary file left behind
        Assert.True(Preferences.HasUnsavedChanges); // still in memory, so the next save can write it

        // With the wrapper gone, the same unsaved state must now be written in full: the new value
        // and all 100 old ones.
        Assert.True(Preferences.Save());
        Preferences.Reload();
        Assert.Equal("value", Preferences.GetString("new"));
        Assert.Equal(100, Enumerable.Range(0, 100).Count(i => Preferences.HasKey("old_" + i)));
    }

    [Fact]
    public void A_stale_temporary_file_from_a_killed_save_is_ignored()
    {
        Preferences.SetInt("kept", 1);
        Preferences.Save();
        File.WriteAllText(FilePath + ".tmp", "{\"version\":1,\"val"); // a save killed mid-write
        Preferences.Reload();
        Assert.Equal(1, Preferences.GetInt("kept"));
        // The stale file still lies there at this point, so this save also has to cope with a
        // temporary file that already exists.
        Preferences.SetInt("kept", 2);
        Assert.True(Preferences.Save());
        Preferences.Reload();
        Assert.Equal(2, Preferences.GetInt("kept"));
    }

    /// <summary>
    /// In order: plain text, JSON cut off before its closing braces, an array as root, no "values",
    /// text where an int is declared, an unknown type, a number above int.MaxValue (2147483647),
    /// and an empty file. A file that exists but is empty is thus treated as damaged, unlike a
    /// missing one.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"version\":1,\"values\":{\"a\":{\"type\":\"int\",\"value\":1}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"version\":1}")]
    [InlineData("{\"version\":1,\"values\":{\"a\":{\"type\":\"int\",\"value\":\"x\"}}}")]
    [InlineData("{\"version\":1,\"values\":{\"a\":{\"type\":\"bool\",\"value\":true}}}")]
    [InlineData("{\"version\":1,\"values\":{\"a\":{\"type\":\"int\",\"value\":99999999999}}}")]
    [InlineData("")]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        Preferences.Reload();

        Assert.False(Preferences.HasKey("a"));
        // Single both checks that there is one kept copy and returns its path for the checks
        // below.
        var aside = Assert.Single(Directory.GetFiles(folder, Preferences.FileName + ".unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The damaged file was moved, not copied, so the next save starts with a free path.
        Assert.False(File.Exists(FilePath));
        Assert.True(log.Contains(LogLevel.Error, aside), "the log names where the unreadable file went");

        Preferences.SetInt("fresh", 1);
        Assert.True(Preferences.Save());
        Preferences.Reload();
        Assert.Equal(1, Preferences.GetInt("fresh"));
        Assert.Equal(content, File.ReadAllText(aside)); // never overwritten
    }

    [Fact]
    public void A_second_unreadable_file_does_not_replace_the_first_kept_copy()
    {
        File.WriteAllText(FilePath, "broken one");
        Preferences.Reload();
        File.WriteAllText(FilePath, "broken two");
        Preferences.Reload();
        // Sorted because the order in which GetFiles returns names is not guaranteed.
        var kept = Directory.GetFiles(folder, Preferences.FileName + ".unreadable-*").Select(File.ReadAllText).Order();
        Assert.Equal(["broken one", "broken two"], kept);
    }

    [Fact]
    public void A_missing_file_and_folder_mean_an_empty_store()
    {
        var nested = Path.Combine(folder, "deeper", "still", Preferences.FileName);
        Preferences.Open(nested);
        Assert.False(Preferences.HasKey("x"));
        // Neither the file nor its two parent folders exist yet, so the save below has to create
        // them.
        Preferences.SetInt("x", 1);
        Assert.True(Preferences.Save());
        Assert.True(File.Exists(nested));
    }

    /// <summary>
    /// Passes writes on to the inner stream until allowedBytes would be exceeded, then writes the
    /// part that still fits and throws. With 40 allowed, a write of 30 passes; a following write of
    /// 25 puts 10 more bytes down and fails.
    /// </summary>
    private sealed class CrashingStream(Stream inner, int allowedBytes) : Stream
    {
        private int written;

        /// <summary>
        /// The base Stream routes its span overload through this method, so overriding the array
        /// version covers both ways of writing.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            int room = Math.Max(0, allowedBytes - written);
            if (count > room)
            {
                inner.Write(buffer, offset, room);
                // Flushed before throwing so that the partial data really reaches the inner
                // stream, as in a save cut short.
                inner.Flush();
                throw new IOException("simulated crash");
            }
            inner.Write(buffer, offset, count);
            written += count;
        }

        public override void Flush() => inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
