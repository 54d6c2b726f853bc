/*
 * Checks the typed preference layer against the raw Preferences store beneath it: values often go
 * in through one side and are read through the other, which pins the stored form as well as the
 * value that comes back. xUnit builds a new instance for each test case, so every case gets its
 * own PrefsScope, released in Dispose. Tests reuse short keys such as "d" and "x" and rely on
 * starting without them. The save tests also watch HasUnsavedChanges and reopen the scope's file
 * to tell memory from disk.
 */
using System.Globalization;
using DovraCommon.Prefs;
using Engine;
using Foundation.Tests.Extensions;

namespace Foundation.Tests.Prefs;

public class CustomPlayerPrefsTests : IDisposable
{
    private readonly PrefsScope prefs = new();

    public void Dispose() => prefs.Dispose();

    private enum Sequence
    {
        Tutorial,
        Hard,
    }

    [Fact]
    public void Booleans_are_one_and_zero_and_only_one_reads_true()
    {
        CustomPlayerPrefs.SetBool("flag", true);
        Assert.Equal(1, CustomPlayerPrefs.GetInt("flag"));
        CustomPlayerPrefs.SetBool("flag", false);
        Assert.Equal(0, CustomPlayerPrefs.GetInt("flag"));

        // Only a stored 1 reads as true. The 2 gives false even with a default of true, because
        // the key exists and the default covers missing keys only.
        CustomPlayerPrefs.SetInt("two", 2);
        Assert.False(CustomPlayerPrefs.GetBool("two"));
        Assert.False(CustomPlayerPrefs.GetBool("two", true));
        Assert.True(CustomPlayerPrefs.GetBool("missing", true));
        Assert.False(CustomPlayerPrefs.GetBool("missing"));
    }

    /// <summary>
    /// The cases include the largest double and the smallest positive one. G17 carries enough
    /// digits to restore any finite double, so equality is checked without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(1e-300)]
    [InlineData(1.7976931348623157e308)]
    [InlineData(-123456.789012345678)]
    [InlineData(4.9e-324)]
    [InlineData(0.0)]
    public void Doubles_round_trip_exactly_under_any_culture(double value)
    {
        // German text uses a decimal comma, so a setter bound to the current culture would fail
        // the comparison below: 0.1 must be stored as "0.10000000000000001", with a point. The two
        // reads then run under other cultures to show that the getter does not depend on them
        // either.
        using (new CultureScope("de-DE"))
        {
            CustomPlayerPrefs.SetDouble("d", value);
        }

        Assert.Equal(value.ToString("G17", CultureInfo.InvariantCulture), Preferences.GetString("d"));
        using (new CultureScope("en-US"))
        {
            Assert.Equal(value, CustomPlayerPrefs.GetDouble("d"));
        }

        using (new CultureScope("fr-FR"))
        {
            Assert.Equal(value, CustomPlayerPrefs.GetDouble("d"));
        }
    }

    [Fact]
    public void A_double_written_earlier_in_the_player_culture_still_reads()
    {
        using var culture = new CultureScope("de-DE");
        // Stores "86400,5". Parsing that as invariant text with group separators allowed would
        // give 864005, so the getter has to tell a decimal comma from a group separator.
        Preferences.SetString("old", 86400.5.ToString("G17", CultureInfo.CurrentCulture));
        Assert.Equal(86400.5, CustomPlayerPrefs.GetDouble("old"));
    }

    [Theory]
    [InlineData("not a number")]
    [InlineData("")]
    public void Unreadable_or_empty_double_text_gives_the_default(string text)
    {
        // Text that cannot be parsed yields the caller's default, just as a missing key does.
        // Dates and enums differ: their bad text throws.
        Preferences.SetString("d", text);
        Assert.Equal(7.5, CustomPlayerPrefs.GetDouble("d", 7.5));
        Assert.Equal(3.0, CustomPlayerPrefs.GetDouble("never", 3.0));
    }

    [Fact]
    public void Dates_keep_ticks_and_kind()
    {
        // Nine ticks are 900 nanoseconds, so a format that stops at milliseconds would lose them.
        // Kind needs its own assertion because DateTime equality compares ticks alone.
        var date = new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Local).AddTicks(9);
        CustomPlayerPrefs.SetDateTime("date", date);
        var back = CustomPlayerPrefs.GetDateTime("date");
        Assert.Equal(date.Ticks, back.Ticks);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(DateTime.MinValue, CustomPlayerPrefs.GetDateTime("missing"));

        Preferences.SetString("bad", "yesterday");
        Assert.Throws<FormatException>(() => CustomPlayerPrefs.GetDateTime("bad"));
    }

    [Fact]
    public void Enums_are_stored_by_name()
    {
        CustomPlayerPrefs.SetEnumValue("seq", Sequence.Hard);
        // Storing the name rather than the number 1 keeps saved values valid when enum members are
        // reordered; renaming a member would break them.
        Assert.Equal("Hard", Preferences.GetString("seq"));
        Assert.Equal(Sequence.Hard, CustomPlayerPrefs.GetEnumValue("seq", Sequence.Tutorial));
        Assert.Equal(Sequence.Tutorial, CustomPlayerPrefs.GetEnumValue("missing", Sequence.Tutorial));
        // "Medium" is no member of Sequence, so the read throws although a default is passed. The
        // default serves only when the key is missing.
        Preferences.SetString("seq", "Medium");
        Assert.Throws<ArgumentException>(() => CustomPlayerPrefs.GetEnumValue("seq", Sequence.Tutorial));
    }

    [Fact]
    public void Defaults_of_the_plain_getters()
    {
        // Nothing writes "x" in this test, so one key can show the fallback of all three getters.
        Assert.Equal(0, CustomPlayerPrefs.GetInt("x"));
        Assert.Equal(5, CustomPlayerPrefs.GetInt("x", 5));
        Assert.Equal(0f, CustomPlayerPrefs.GetFloat("x"));
        Assert.Equal(1.5f, CustomPlayerPrefs.GetFloat("x", 1.5f));
        Assert.Equal("", CustomPlayerPrefs.GetString("x"));
        Assert.Equal("d", CustomPlayerPrefs.GetString("x", "d"));
        CustomPlayerPrefs.SetFloat("f", 2.25f);
        Assert.Equal(2.25f, CustomPlayerPrefs.GetFloat("f"));
    }

    [Fact]
    public void Saving_off_skips_every_write_but_not_deletes()
    {
        CustomPlayerPrefs.SetInt("kept", 1);
        // The immediate save also flushes "kept", so the store enters the disabled phase with
        // nothing pending. The final assertion then shows that neither the skipped writes nor the
        // delete left unsaved changes.
        CustomPlayerPrefs.SetInt("deleted", 1, true);
        CustomPlayerPrefs.IsSavingEnabled = false;

        CustomPlayerPrefs.SetInt("kept", 2, true);
        CustomPlayerPrefs.SetBool("b", true);
        CustomPlayerPrefs.SetDouble("d", 1);
        CustomPlayerPrefs.SetString("s", "x");
        CustomPlayerPrefs.SetFloat("f", 1f);
        Assert.Equal(1, CustomPlayerPrefs.GetInt("kept"));
        Assert.False(CustomPlayerPrefs.HasKey("b") || CustomPlayerPrefs.HasKey("d") || CustomPlayerPrefs.HasKey("s") || CustomPlayerPrefs.HasKey("f"));

        CustomPlayerPrefs.DeleteKey("deleted");
        Assert.False(CustomPlayerPrefs.HasKey("deleted"));
        Assert.False(Preferences.HasUnsavedChanges);
    }

    [Fact]
    public void Immediate_saves_reach_the_file()
    {
        CustomPlayerPrefs.SetInt("a", 4);
        Assert.True(Preferences.HasUnsavedChanges);
        // An immediate save writes the whole store, not just its own key: "a" was set without
        // saving, yet it reads 4 after the file is reopened.
        CustomPlayerPrefs.SetInt("b", 5, isSaveImmediately: true);
        Assert.False(Preferences.HasUnsavedChanges);
        Preferences.Open(prefs.FilePath);
        Assert.Equal(4, CustomPlayerPrefs.GetInt("a"));

        // No save call stands between the delete and the reopening, so DeleteAll has to reach the
        // file by itself.
        CustomPlayerPrefs.DeleteAll();
        Preferences.Open(prefs.FilePath);
        Assert.False(CustomPlayerPrefs.HasKey("b"));
    }

    [Fact]
    public void Common_switches_default_on_and_use_their_keys()
    {
        Assert.True(CommonPlayerPrefs.IsHapticEnabled && CommonPlayerPrefs.IsSoundEnabled && CommonPlayerPrefs.IsMusicEnabled && CommonPlayerPrefs.IsNeedShowFps);
        CommonPlayerPrefs.IsSoundEnabled = false;
        CommonPlayerPrefs.IsMusicEnabled = false;
        CommonPlayerPrefs.IsHapticEnabled = false;
        CommonPlayerPrefs.IsNeedShowFps = false;
        // The fallback of 9 separates a stored 0 from a missing key; a wrong key name would return
        // 9 and fail.
        Assert.Equal(0, Preferences.GetInt("is_sound_enabled", 9));
        Assert.Equal(0, Preferences.GetInt("is_music_enabled", 9));
        Assert.Equal(0, Preferences.GetInt("is_haptic_enabled", 9));
        Assert.Equal(0, Preferences.GetInt("is_need_show_fps_text", 9));
        Assert.True(Preferences.HasUnsavedChanges);

        CommonPlayerPrefs.AddedDateTimeSeconds = 12.5;
        Assert.Equal("12.5", Preferences.GetString("added_date_time_key"));
    }
}
