/*
 * Pins down the JSON format and the rules for which members take part in it. The nested record
 * types carry one field for each rule, and their initial values serve as the defaults that reading
 * must keep. Tests compare exact text for writing, round-trip values for precision, and exception
 * types and messages for bad input. Text that cannot be read gives a FormatException naming the
 * type, while a call with an unsuitable type, target or blank text gives an ArgumentException.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonUtilityTests
{
    /// <summary>
    /// The values have gaps, so a test can tell the enum's number from its position: Hard is
    /// written as 20, not 2.
    /// </summary>
    public enum Difficulty { None = 0, Easy = 5, Hard = 20 }

    [Serializable]
    public class Inner
    {
        public int a = 1;
        public string name = "inner";
    }

    public class BaseRecord
    {
        /// <summary>
        /// Inherited fields are written before those of the derived type.
        /// </summary>
        public int baseField = 1;
    }

#pragma warning disable CS0414, CS0169, CS0649 // fields exist to be (or not be) serialised
    /// <summary>
    /// One field for each rule: public and marked fields are data; private unmarked, readonly,
    /// static, NonSerialized, delegate, interface and dictionary fields are not.
    /// </summary>
    public class Record : BaseRecord
    {
        public int count = 3;
        [SerializeField] private float speed = 1.5f;
        /// <summary>
        /// The value 7 lets tests show that reading leaves the field alone, even when the text has
        /// a "hidden" member.
        /// </summary>
        private int hidden = 7;
        public readonly int readOnly = 1;
        [NonSerialized] public int skipped = 2;
        public static int Static = 4;
        public Difficulty difficulty = Difficulty.Easy;
        public Inner inner = new();
        public Inner[]? innerArray;
        public List<Inner> innerList = [];
        public List<int> numbers = [1, 2];
        public float[]? floats;
        public Vector2 position;
        public Vector2Int cell;
        public Color color = Color.White;
        public Action? callback;
        public IComparable? comparable;
        public Dictionary<string, int>? dictionary;
        /// <summary>
        /// The attribute sits on the backing field, but the JSON name is the property's, "Auto".
        /// </summary>
        [field: SerializeField] public int Auto { get; set; }
        public string? text = "hello";

        public float Speed { get => speed; set => speed = value; }
        public int Hidden => hidden;
    }

    /// <summary>
    /// Kept small so that its whole text can be compared. The private marked field s stands between
    /// public ones to show that declaration order holds across both kinds.
    /// </summary>
    public class Small
    {
        public int b = 2;
        [SerializeField] private string s = "x";
        public Difficulty d = Difficulty.Hard;
        public List<float> f = [0.5f];
        private int notWritten = 9;
        public override string ToString() => s + notWritten;
    }

    public struct Point
    {
        public int X;
        public int Y;
    }

    /// <summary>
    /// Can contain itself, which allows both nested chains and a cycle.
    /// </summary>
    public class Node
    {
        public int value;
        public Node? next;
    }
#pragma warning restore CS0414, CS0169, CS0649

    [Fact]
    public void Writes_public_and_marked_fields_in_declaration_order_with_enums_as_numbers() =>
        Assert.Equal("{\"b\":2,\"s\":\"x\",\"d\":20,\"f\":[0.5]}", JsonUtility.ToJson(new Small()));

    [Fact]
    public void Leaves_out_what_is_not_plain_data_and_starts_with_base_fields()
    {
        // Uses defaults only, so the expected text follows from the initialisers in Record and
        // Inner.
        var json = JsonUtility.ToJson(new Record());
        Assert.StartsWith("{\"baseField\":1,\"count\":3,\"speed\":1.5,\"difficulty\":5,\"inner\":{\"a\":1,\"name\":\"inner\"}", json);
        // Searches the whole text, so a default string value containing one of these words would
        // also fail the test.
        foreach (var absent in new[] { "hidden", "readOnly", "skipped", "Static", "callback", "comparable", "dictionary", "k__BackingField" })
            Assert.DoesNotContain(absent, json);
        Assert.Contains("\"Auto\":0", json);
        // Whole floats keep a decimal part, 0.0, unlike the integer 0 of Auto.
        Assert.Contains("\"position\":{\"X\":0.0,\"Y\":0.0}", json);
        Assert.Contains("\"innerArray\":null", json);
    }

    [Fact]
    public void Round_trips_nested_records_arrays_lists_and_exact_floats()
    {
        // Picks values that are easily lost: int limits, quotes and a newline in a string, a null
        // array element, and special floats. 16777217f is 2^24 + 1, which float cannot hold, so it
        // is already 16777216 before writing.
        var original = new Record
        {
            count = -5,
            Speed = 0.1f,
            difficulty = Difficulty.Hard,
            inner = new Inner { a = 42, name = "\u0441 \"quoted\"\n" },
            innerArray = [new Inner { a = 7 }, null!],
            innerList = [new Inner { name = "listed" }],
            numbers = [int.MinValue, int.MaxValue],
            floats = [float.Epsilon, -0f, float.MaxValue, float.NaN, float.NegativeInfinity, 16777217f],
            position = new Vector2(1.25f, -3e-8f),
            cell = new Vector2Int(3, -1),
            color = new Color(0.2f, 0.4f, 0.6f, 0.8f),
            Auto = 11,
            text = null,
        };

        // Both layouts must read back to the same values.
        foreach (var pretty in new[] { false, true })
        {
            var copy = JsonUtility.FromJson<Record>(JsonUtility.ToJson(original, pretty));
            Assert.Equal(-5, copy.count);
            Assert.Equal(0.1f, copy.Speed);
            Assert.Equal(Difficulty.Hard, copy.difficulty);
            Assert.Equal(42, copy.inner.a);
            Assert.Equal("\u0441 \"quoted\"\n", copy.inner.name);
            Assert.Equal(7, copy.innerArray![0].a);
            Assert.Null(copy.innerArray[1]);
            Assert.Equal("listed", Assert.Single(copy.innerList).name);
            Assert.Equal([int.MinValue, int.MaxValue], copy.numbers);
            // Compares bits, since ordinary float equality treats -0 and 0 as equal and would miss
            // a lost sign.
            Assert.Equal(original.floats.Select(BitConverter.SingleToInt32Bits), copy.floats!.Select(BitConverter.SingleToInt32Bits));
            Assert.Equal(original.position, copy.position);
            Assert.Equal(original.cell, copy.cell);
            Assert.True(original.color.Equals(copy.color));
            Assert.Equal(11, copy.Auto);
            Assert.Null(copy.text);
            Assert.Equal(7, copy.Hidden); // never written, so the default stays
        }
    }

    [Fact]
    public void Pretty_form_is_indented_and_culture_free()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes 0.5 as 0,5, so a writer that used the current culture would break the
            // expected text.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var json = JsonUtility.ToJson(new Small(), prettyPrint: true);
            Assert.Equal("{\n    \"b\": 2,\n    \"s\": \"x\",\n    \"d\": 20,\n    \"f\": [\n        0.5\n    ]\n}",
                json.ReplaceLineEndings("\n"));
        }
        finally
        {
            // Restored even on failure, because the culture belongs to the thread and would carry
            // over into later work on it.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Missing_members_keep_defaults_and_unknown_members_are_ignored()
    {
        // The unknown member is itself nested, so the reader has to skip an entire object and
        // array, not just a single value.
        var record = JsonUtility.FromJson<Record>(
            "{\"count\":9,\"unknown\":{\"deep\":[1,{\"x\":2}]},\"inner\":{\"a\":5,\"extra\":true},\"hidden\":100}");
        Assert.Equal(9, record.count);
        Assert.Equal(1.5f, record.Speed);
        Assert.Equal(5, record.inner.a);
        Assert.Equal("inner", record.inner.name); // a nested record keeps its own defaults too
        Assert.Equal([1, 2], record.numbers);
        Assert.Equal(7, record.Hidden); // private, unmarked: not read either
    }

    [Fact]
    public void Overwrite_changes_only_the_members_in_the_text()
    {
        var record = new Record { count = 10, inner = new Inner { a = 3, name = "kept" }, numbers = [9] };
        // Kept to show that overwriting fills the existing nested object instead of replacing it.
        var innerBefore = record.inner;
        // Objects and lists differ here: inner is merged member by member, so name survives, while
        // the empty array leaves numbers with none of its old content.
        JsonUtility.FromJsonOverwrite("{\"inner\":{\"a\":4},\"numbers\":[],\"difficulty\":\"Hard\",\"COUNT\":12}", record);
        Assert.Equal(12, record.count); // case-insensitive fallback for hand-written files
        Assert.Same(innerBefore, record.inner);
        Assert.Equal(4, record.inner.a);
        Assert.Equal("kept", record.inner.name);
        Assert.Empty(record.numbers);
        Assert.Equal(Difficulty.Hard, record.difficulty); // names are read as well as numbers
    }

    [Fact]
    public void Value_types_at_the_top_and_nested_null_records()
    {
        // A struct comes back as a filled value, so the parsed members are not lost in a copy.
        Assert.Equal(new Point { X = 1, Y = 2 }, JsonUtility.FromJson<Point>("{\"X\":1,\"Y\":2}"));
        Assert.Equal("{\"value\":1,\"next\":{\"value\":2,\"next\":null}}",
            JsonUtility.ToJson(new Node { value = 1, next = new Node { value = 2 } }));
        Assert.Null(JsonUtility.FromJson<Node>("{\"value\":1,\"next\":null}").next);
        // A null object gives empty text, whereas a null member is written as the word null.
        Assert.Equal("", JsonUtility.ToJson(null));
    }

    [Fact]
    public void A_record_that_refers_to_itself_fails_clearly_instead_of_overflowing()
    {
        // The shortest possible cycle. The writer must notice it, because a stack overflow cannot
        // be caught and would end the process.
        var loop = new Node();
        loop.next = loop;
        var e = Assert.Throws<InvalidOperationException>(() => JsonUtility.ToJson(loop));
        Assert.Contains(typeof(Node).FullName!, e.Message);
    }

    /// <summary>
    /// The second argument is the path expected in the message: a dot for nested members and a
    /// zero-based index for elements, so the second entry of numbers is "numbers[1]". 99999999999
    /// fails because it exceeds int.MaxValue, 2147483647, and null fails for speed because a float
    /// cannot hold it.
    /// </summary>
    [Theory]
    [InlineData("{\"count\":\"abc\"}", "count")]
    [InlineData("{\"count\":1.5}", "count")]
    [InlineData("{\"count\":99999999999}", "count")]
    [InlineData("{\"inner\":5}", "inner")]
    [InlineData("{\"inner\":{\"a\":[1]}}", "inner.a")]
    [InlineData("{\"numbers\":{}}", "numbers")]
    [InlineData("{\"numbers\":[1,\"two\"]}", "numbers[1]")]
    [InlineData("{\"innerList\":[{\"a\":1},7]}", "innerList[1]")]
    [InlineData("{\"difficulty\":\"Impossible\"}", "difficulty")]
    [InlineData("{\"text\":5}", "text")]
    [InlineData("{\"speed\":null}", "speed")]
    public void Values_of_the_wrong_kind_fail_naming_the_member(string json, string member)
    {
        var e = Assert.Throws<FormatException>(() => JsonUtility.FromJson<Record>(json));
        Assert.Contains(typeof(Record).FullName!, e.Message);
        Assert.Contains($"\"{member}\"", e.Message);
    }

    /// <summary>
    /// Four ways to be malformed: an unclosed object, an array where an object is needed, text that
    /// is not JSON, and extra text after a complete object.
    /// </summary>
    [Theory]
    [InlineData("{\"count\":1")]
    [InlineData("[1,2]")]
    [InlineData("not json")]
    [InlineData("{\"count\":1} trailing")]
    public void Malformed_text_fails_naming_the_type(string json)
    {
        var e = Assert.Throws<FormatException>(() => JsonUtility.FromJson<Record>(json));
        Assert.Contains(typeof(Record).FullName!, e.Message);
    }

    /// <summary>
    /// An asset can be the root of a write or overwrite, but a field that refers to another asset
    /// is skipped in both directions.
    /// </summary>
    public sealed class SampleConfig : ConfigAsset
    {
        public int lives = 3;
        public SampleConfig? other;          // a reference to another asset is not data
        [SerializeField] private string title = "t";
        public string Title => title;
    }

    [Fact]
    public void Assets_write_and_overwrite_their_own_fields_but_are_never_members()
    {
        var asset = ConfigAsset.Create<SampleConfig>();
        asset.other = ConfigAsset.Create<SampleConfig>();
        Assert.Equal("{\"lives\":3,\"title\":\"t\"}", JsonUtility.ToJson(asset));
        JsonUtility.FromJsonOverwrite("{\"lives\":5,\"other\":{\"lives\":1},\"title\":\"new\"}", asset);
        // The text held lives 1 for other, but that asset keeps its default of 3.
        Assert.Equal((5, "new", 3), (asset.lives, asset.Title, asset.other.lives));
        // FromJson refuses to make an asset; the supported way is to create one and overwrite it,
        // as above.
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<SampleConfig>("{}"));
    }

    [Fact]
    public void Misuse_is_refused_with_a_clear_reason()
    {
        // Blank text counts as a wrong argument, not as malformed JSON, hence ArgumentException
        // instead of FormatException.
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<Record>("  "));
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<int>("{}"));
        // A list is accepted as a member but not as the top-level value.
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(new List<int>()));
        // A struct argument is passed as a copy, so values written to it would not reach the
        // caller.
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJsonOverwrite("{}", new Point()));
    }
}
