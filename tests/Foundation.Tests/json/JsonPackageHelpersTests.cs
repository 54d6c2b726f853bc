/*
 * Covers the Newtonsoft helpers: a converter that stores an interface value together with its
 * concrete type, a function that copies a nested token as text, and a contract resolver that picks
 * fields. The converter writes an object with "$type" and "value"; on reading it resolves the type
 * text, refuses types that do not fit the interface, and fills the object from the value. Sword
 * and the other types of the Shop namespace serve as accepted and refused cases.
 */
using DovraCommon.Json;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Shop;

namespace Foundation.Tests.Json;

public class JsonPackageHelpersTests
{
    private sealed class Holder
    {
        /// <summary>
        /// Newtonsoft cannot create an interface by itself, so reading this field depends on the
        /// converter.
        /// </summary>
        [JsonConverter(typeof(InterfaceJasperonConverter<IWeapon>))]
        public IWeapon? weapon;
    }

    /// <summary>
    /// The assembly name is part of the stored type text, so it is taken from the loaded type.
    /// </summary>
    private static readonly string AssemblyName = typeof(Sword).Assembly.GetName().Name!;

    [Fact]
    public void Converter_writes_the_concrete_type_and_the_field_json_and_reads_it_back()
    {
        var sword = new Sword { damage = 7, title = "Long", upgrades = { 1, 2 } };
        var json = JsonConvert.SerializeObject(new Holder { weapon = sword });
        var weapon = (JObject)JObject.Parse(json)["weapon"]!;
        Assert.Equal(new[] { "$type", "value" }, weapon.Properties().Select(p => p.Name));
        Assert.Equal("Shop:" + AssemblyName + ":Sword", (string)weapon["$type"]!);
        // Compared as parsed tokens, so spacing does not matter.
        Assert.Equal(JObject.Parse(Engine.Json.JsonUtility.ToJson(sword)), weapon["value"]);

        var back = Assert.IsType<Sword>(JsonConvert.DeserializeObject<Holder>(json)!.weapon);
        Assert.NotSame(sword, back);
        Assert.Equal((7, "Long"), (back.damage, back.title));
        Assert.Equal(new[] { 1, 2 }, back.upgrades);
    }

    [Fact]
    public void Converter_handles_null_and_members_in_any_order()
    {
        Assert.Equal("{\"weapon\":null}", JsonConvert.SerializeObject(new Holder()));
        Assert.Null(JsonConvert.DeserializeObject<Holder>("{\"weapon\":null}")!.weapon);

        // The value comes before the type, so it must be kept until the type is known. The nested
        // "extra" has to be skipped whole, and the reader must stop at the end of the weapon
        // object for "after" to parse.
        var json = "{\"weapon\":{\"extra\":{\"a\":[1]},\"value\":{\"damage\":3},\"$type\":\"Shop:" + AssemblyName + ":Sword\"},\"after\":1}";
        Assert.Equal(3, Assert.IsType<Sword>(JsonConvert.DeserializeObject<Holder>(json)!.weapon).damage);
    }

    [Theory]
    [InlineData("Shop:{0}:Shield")]
    [InlineData("Shop:NoSuchAssembly:Sword")]
    // Types that exist but must not be created from stored text.
    [InlineData("Shop:{0}:NotAWeapon")]
    [InlineData("Shop:{0}:AbstractWeapon")]
    [InlineData("Shop:{0}:IWeapon")]
    [InlineData("System.IO:System.Runtime:FileInfo")]
    [InlineData("garbage")]
    public void Converter_refuses_a_type_text_that_names_no_acceptable_type(string typeText)
    {
        // Where the text has {0}, the namespace and assembly are right and just the class is
        // unsuitable. Other cases break the assembly, name a type that is no IWeapon, or lack the
        // colons.
        var text = string.Format(typeText, AssemblyName);
        var json = "{\"weapon\":{\"$type\":\"" + text + "\",\"value\":{\"damage\":3}}}";
        var error = Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Holder>(json));
        Assert.Equal("Can't find type " + text, error.Message);
    }

    [Fact]
    public void GetTypeFromName_splits_namespace_assembly_and_name()
    {
        var converter = new InterfaceJasperonConverter<IWeapon>();
        Assert.Equal(typeof(Sword), converter.GetTypeFromName("Shop:" + AssemblyName + ":Sword"));
        // GetTypeFromName resolves a type without testing it against IWeapon, so StringBuilder
        // comes back here. The refusal happens when the converter reads a value.
        Assert.Equal(typeof(System.Text.StringBuilder), converter.GetTypeFromName("System.Text:System.Runtime:StringBuilder"));
        Assert.Null(converter.GetTypeFromName("Shop::Sword"));
    }

    [Fact]
    public void GetNestedJson_copies_the_current_token_with_its_children()
    {
        using var reader = new JsonTextReader(new StringReader("{\"a\":{\"b\":[1,2,{\"c\":true}]},\"d\":1}"));
        // Three reads step over the outer brace and the name "a" to the start of the inner object.
        reader.Read();
        reader.Read();
        reader.Read();
        Assert.Equal("{\"b\":[1,2,{\"c\":true}]}", JasperonJsonUtilities.GetNestedJson(reader));
        // The copy leaves the reader on the inner object's closing brace, so one read reaches "d".
        reader.Read();
        Assert.Equal("d", reader.Value);
    }

    /// <summary>
    /// Each member is one case for the resolver: a public field, a marked private one, an unmarked
    /// private one, an object-typed one and a property.
    /// </summary>
    public class Fields
    {
        public int visible = 1;
        [SerializeField] private int marked = 2;
        private int hidden = 3;
        public object? anything;
        public string text = "t";

        public int Sum => marked + hidden;
    }

    [Fact]
    public void Field_resolver_takes_public_and_marked_fields_in_order()
    {
        var resolver = new SerializeFieldsJasperonContractResolver();
        Assert.Equal(new[] { "visible", "marked", "text" }, resolver.GetFields(typeof(Fields)).Select(f => f.Name));

        var settings = new JsonSerializerSettings { ContractResolver = resolver };
        var json = JsonConvert.SerializeObject(new Fields(), settings);
        Assert.Equal("{\"visible\":1,\"marked\":2,\"text\":\"t\"}", json);
        var back = JsonConvert.DeserializeObject<Fields>("{\"visible\":5,\"marked\":6,\"hidden\":7}", settings)!;
        // "hidden" is ignored on reading, so Sum is 6 plus the initial 3; taking the 7 would give
        // 13.
        Assert.Equal((5, 9), (back.visible, back.Sum));
    }
}
