/*
 * Tests DovraJson, which reads and writes objects through a general serializer or a field utility,
 * chosen by a flag. Empty text gives the caller's default quietly; text the general serializer
 * rejects is tried with the field utility, and an error is logged once if that fails too.
 * JsonValue and the object values of CustomPlayerPrefs are checked for the same behaviour. Each
 * test collects log messages in its own sink, and Dispose removes the sink and ends the
 * preferences scope.
 */
using DovraCommon.Json;
using DovraCommon.Prefs;
using Engine;
using Newtonsoft.Json;

namespace Foundation.Tests.Json;

public class DovraJsonTests : IDisposable
{
    private readonly CapturingLogSink sink = new();
    private readonly PrefsScope prefs = new();

    public DovraJsonTests() => Log.AddLocalSink(sink);

    public void Dispose()
    {
        Log.RemoveSink(sink);
        prefs.Dispose();
    }

    /// <summary>
    /// The data sits in public fields, which both facilities can read and write.
    /// </summary>
    public class Record
    {
        public int count;
        public string name = "";
        public List<float> values = new();
    }

    // Two constructors with arguments: the general serializer cannot make one, the field utility can.
    public class Awkward
    {
        public int level;

        public Awkward(int level) => this.level = level;

        public Awkward(string text) => level = text.Length;
    }

    private List<string> Errors() => sink.Messages(LogLevel.Error);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Records_round_trip_through_either_facility(bool useFieldJson)
    {
        var record = new Record { count = 3, name = "quests", values = { 0.1f, 2.5f } };
        var json = DovraJson.ToJson(record, useFieldJson);
        var back = DovraJson.GetFromJson<Record>(json, null, useFieldJson)!;
        Assert.Equal((3, "quests"), (back.count, back.name));
        // 0.1f has no exact binary form, so this also shows that the text keeps enough digits to
        // restore the same float.
        Assert.Equal(new[] { 0.1f, 2.5f }, back.values);
        Assert.Empty(Errors());
    }

    [Fact]
    public void Empty_text_gives_the_default_without_a_log()
    {
        var fallback = new Record();
        // Same rather than Equal: the caller gets the default object itself, not a copy.
        Assert.Same(fallback, DovraJson.GetFromJson("", fallback));
        Assert.Same(fallback, DovraJson.GetFromJson(null, fallback, true));
        Assert.Same(fallback, DovraJson.GetFromJsonByType("", typeof(Record), fallback));
        // A null type counts as nothing to read, even though the text is valid.
        Assert.Same(fallback, DovraJson.GetFromJsonByType("{}", null, fallback));
        Assert.Empty(Errors());
    }

    [Fact]
    public void Text_the_general_serializer_rejects_falls_back_to_the_field_utility_silently()
    {
        // Establishes that the general serializer fails on this type, so the 4 read below must
        // come from the field utility.
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Awkward>("{\"level\":4}"));
        Assert.Equal(4, DovraJson.GetFromJson<Awkward>("{\"level\":4}")!.level);
        Assert.Equal(4, ((Awkward)DovraJson.GetFromJsonByType("{\"level\":4}", typeof(Awkward))!).level);
        Assert.Empty(Errors());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Malformed_text_logs_one_line_and_gives_the_default(bool useFieldJson)
    {
        var fallback = new Record { count = -1 };
        // The text breaks off inside an array, so neither facility can read it. On the general
        // path both have been tried by then, yet one line is logged.
        Assert.Same(fallback, DovraJson.GetFromJson("{\"count\": [", fallback, useFieldJson));
        var line = Assert.Single(Errors());
        Assert.StartsWith(typeof(Record).ToString() + " have error json info ", line);
        Assert.Contains("Exception", line);
    }

    [Fact]
    public void By_type_reading_logs_the_full_type_name_once()
    {
        // The default is a string although a Record was asked for: it is handed back without a
        // check against the type.
        Assert.Equal("x", DovraJson.GetFromJsonByType("not json", typeof(Record), "x", true));
        Assert.StartsWith(typeof(Record).FullName + " have error json info ", Assert.Single(Errors()));
    }

    [Fact]
    public void JsonValue_parses_once_on_demand()
    {
        // With isConvertOnStart false the text is parsed when Value is first read, and later reads
        // return that same object.
        var lazy = new JsonValue<Record>("{\"count\":2}", null, isConvertOnStart: false);
        Assert.Equal(2, lazy.Value!.count);
        Assert.Same(lazy.Value, lazy.Value);

        // Here the conversion runs in the constructor, so the error is logged before Value is
        // touched. Reading Value afterwards does not try again, and the error count stays at one.
        var broken = new JsonValue<Record>("oops", new Record { count = 9 });
        Assert.Single(Errors());
        Assert.Equal(9, broken.Value!.count);
        Assert.Single(Errors());
    }

    [Fact]
    public void Records_in_preferences()
    {
        CustomPlayerPrefs.SetObjectValue("quests_savings", new Record { count = 5 }, shouldUseQuarnJson: true);
        Assert.Equal(5, CustomPlayerPrefs.GetObjectValue<Record>("quests_savings", null, true)!.count);
        // This read does not ask for the field utility, so text written by it must also be
        // readable without the flag.
        Assert.Equal(5, ((Record)CustomPlayerPrefs.GetObjectValueByType("quests_savings", typeof(Record))!).count);

        var fallback = new Record();
        // Null is stored as empty text and the key stays, so GetString returns "" and not
        // "missing". The object read then treats the empty text as no value and gives the default.
        CustomPlayerPrefs.SetObjectValue("quests_savings", null);
        Assert.Equal("", CustomPlayerPrefs.GetString("quests_savings", "missing"));
        Assert.Same(fallback, CustomPlayerPrefs.GetObjectValue("quests_savings", fallback));
        Assert.Empty(Errors());
    }
}
