/*
 * Turns objects into JSON text and back by reflection over their fields. One type model serves
 * both directions: KindOf sorts a type into a ValueKind and FieldsOf lists its fields, both cached
 * per type. Writing runs from ToJson through WriteRecord and WriteValue, which call each other for
 * nested data. Reading runs from ReadTopLevel to ReadRecordBody, which hands known members to
 * ReadValue, and lists go on to ReadElements. The reading methods share one forward-only reader,
 * so each depends on the token the previous one left it on.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Engine.Json;

/// <summary>
/// The engine's field-based JSON: an object is written as its public instance fields and its
/// fields marked <see cref="SerializeFieldAttribute"/>, base class first, each class in
/// declaration order. Nested records, arrays and <see cref="List{T}"/> are written in full,
/// enums as their numbers, and floats so that they read back bit for bit. Readonly, static,
/// [NonSerialized] fields are left out, as are fields that cannot be written as plain data
/// (engine objects, interfaces, abstract types, delegates, dictionaries).
/// Reading is forgiving about shape and strict about values: members the JSON lacks keep the
/// object's defaults, members the object lacks are ignored, but a member whose value has the
/// wrong kind fails with a message that names the type and the member.
/// </summary>
public static class JsonUtility
{
    /// <summary>
    /// The root is at depth 0, and each step into a field or a list element adds one. A record held
    /// in a field is thus at depth 1, and a record in a list field at depth 2. Depth 64 is still
    /// allowed; a record at 65 fails.
    /// </summary>
    private const int MaxDepth = 64;

    /// <summary>
    /// The arrays are shared by all callers and threads, so they must not be changed after FieldsOf
    /// has built them.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldSlot[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, ValueKind> KindCache = new();

    private enum ValueKind
    {
        /// <summary>
        /// FieldsOf drops fields of this kind, and a list or array of such elements is itself of
        /// this kind.
        /// </summary>
        Unsupported,
        Bool,
        SignedInteger,
        UnsignedInteger,
        Single,
        Double,
        Decimal,
        Char,
        String,
        Enum,
        Record,
        Array,
        List,
    }

    /// <summary>
    /// One field to write or read, with its kind worked out in advance so that it is not classified
    /// again for each object.
    /// </summary>
    private sealed class FieldSlot(string name, FieldInfo field, ValueKind kind)
    {
        /// <summary>
        /// The key used in the JSON, which for an auto-property's backing field differs from
        /// Field.Name (see CleanName).
        /// </summary>
        public readonly string Name = name;
        public readonly FieldInfo Field = field;
        public readonly ValueKind Kind = kind;
    }

    /// <summary>The object's fields as JSON; the empty text for null.</summary>
    public static string ToJson(object? obj, bool prettyPrint = false)
    {
        if (obj == null)
            return string.Empty;
        // The root goes by its runtime type, so fields of a derived class are included. Nested
        // values go by the declared type of their field.
        var type = obj.GetType();
        // Engine objects (components, assets) write their own fields at the top, never as members of others.
        if (KindOf(type) != ValueKind.Record && !IsEngineObject(type))
            throw new ArgumentException($"JsonUtility writes objects with fields; {type.FullName} is not one.", nameof(obj));
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            writer.Formatting = prettyPrint ? Formatting.Indented : Formatting.None;
            writer.Indentation = 4;
            // NaN and the infinities have no JSON number form, so they are written as quoted text.
            // ParseFloat and ParseDouble accept those words, which lets such values make the round
            // trip.
            writer.FloatFormatHandling = FloatFormatHandling.String;
            WriteRecord(writer, obj, type, 0);
        }
        // A StringWriter still returns its text after the JSON writer has closed it.
        return text.ToString();
    }

    /// <summary>
    /// For a struct the cast unboxes the filled copy. The result is not null, because blank text
    /// makes ReadTopLevel throw.
    /// </summary>
    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T))!;

    /// <summary>A new object of the type with the JSON's members applied over its defaults.</summary>
    public static object? FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        // The root must be read from a JSON object, so lists, arrays, text and numbers are refused
        // as top-level types.
        if (KindOf(type) != ValueKind.Record)
            throw new ArgumentException($"JsonUtility reads objects with fields; {type.FullName} is not one.", nameof(type));
        if (IsEngineObject(type))
            throw new ArgumentException(
                $"{type.FullName} is an engine object; create it the engine's way and use FromJsonOverwrite.", nameof(type));
        // A struct is held here as a box. FieldInfo.SetValue writes into that box, so the members
        // read are still there when it is returned.
        object target = CreateInstance(type);
        ReadTopLevel(json, ref target, type);
        return target;
    }

    /// <summary>Applies the JSON's members over an existing object; members the JSON lacks keep their values.</summary>
    public static void FromJsonOverwrite(string json, object objectToOverwrite)
    {
        // Engine objects are accepted here, since no kind is checked. Members are set one by one
        // as they are read, so if a later one fails, the earlier ones keep their new values.
        ArgumentNullException.ThrowIfNull(objectToOverwrite);
        var type = objectToOverwrite.GetType();
        if (type.IsValueType)
            throw new ArgumentException(
                $"{type.FullName} is a value type; a boxed copy would be overwritten. Use FromJson instead.", nameof(objectToOverwrite));
        object target = objectToOverwrite;
        ReadTopLevel(json, ref target, type);
    }

    // ---- writing ----

    private static void WriteRecord(JsonWriter writer, object obj, Type type, int depth)
    {
        // Without this limit an object that reaches itself through its fields would recurse until
        // the stack overflows, which a caller cannot catch.
        if (depth > MaxDepth)
            throw new InvalidOperationException(
                $"JsonUtility: {type.FullName} nests deeper than {MaxDepth} levels; a record probably refers to itself.");
        writer.WriteStartObject();
        foreach (var slot in FieldsOf(type))
        {
            writer.WritePropertyName(slot.Name);
            // Passes the field's declared type, not the value's own type. A field declared as a
            // base class but holding a derived object is written with the base class's fields
            // only, which matches what reading can create.
            WriteValue(writer, slot.Field.GetValue(obj), slot.Field.FieldType, slot.Kind, depth + 1);
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(JsonWriter writer, object? value, Type type, ValueKind kind, int depth)
    {
        // A null member is written as null instead of being left out, so reading it back replaces
        // a non-null default with null.
        if (value == null)
        {
            writer.WriteNull();
            return;
        }
        switch (kind)
        {
            case ValueKind.Bool: writer.WriteValue((bool)value); break;
            // The value is a boxed int, long, short or sbyte, and a box can be cast only to its
            // exact type. Convert widens any of them to long.
            case ValueKind.SignedInteger: writer.WriteValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case ValueKind.UnsignedInteger: writer.WriteValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture)); break;
            case ValueKind.Single: writer.WriteValue((float)value); break;
            case ValueKind.Double: writer.WriteValue((double)value); break;
            case ValueKind.Decimal: writer.WriteValue((decimal)value); break;
            // A char is written as its UTF-16 code, so 'A' becomes 65, and ParseInteger turns that
            // number back into a char.
            case ValueKind.Char: writer.WriteValue((int)(char)value); break;
            case ValueKind.String: writer.WriteValue((string)value); break;
            case ValueKind.Enum:
                var underlying = Enum.GetUnderlyingType(type);
                // Unsigned enums go through ulong because a value above long.MaxValue would
                // overflow ToInt64.
                if (underlying == typeof(ulong) || underlying == typeof(uint) || underlying == typeof(ushort) || underlying == typeof(byte))
                    writer.WriteValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
                else
                    writer.WriteValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ValueKind.Record:
                WriteRecord(writer, value, type, depth);
                break;
            case ValueKind.Array:
            case ValueKind.List:
                var elementType = ElementTypeOf(type);
                // The kind is looked up once for the whole list, since elements are written by the
                // declared element type.
                var elementKind = KindOf(elementType);
                writer.WriteStartArray();
                foreach (var element in (IEnumerable)value)
                    WriteValue(writer, element, elementType, elementKind, depth + 1);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteNull();
                break;
        }
    }

    // ---- reading ----

    private static void ReadTopLevel(string json, ref object target, Type type)
    {
        if (string.IsNullOrWhiteSpace(json))
            throw new ArgumentException($"JsonUtility: the JSON text for {type.FullName} is empty.", nameof(json));
        // Syntax errors from the JSON library are turned into FormatException, the type Problem
        // also makes, so callers have one exception to catch for bad content. Problem's own
        // exceptions pass through this catch untouched.
        try
        {
            // Date parsing is off because text that looks like a date would otherwise arrive as a
            // Date token and be refused by string fields. The reader's own limit, 64 * 2 + 8 =
            // 136, lies above MaxDepth so that ReadRecordBody's check, which names the member,
            // comes first. Skipped members are bound by the reader's limit alone.
            using var reader = new JsonTextReader(new StringReader(json))
            {
                DateParseHandling = DateParseHandling.None,
                MaxDepth = MaxDepth * 2 + 8,
            };
            if (!reader.Read())
                throw Problem(type, "", "the text holds no JSON value");
            if (reader.TokenType != JsonToken.StartObject)
                throw Problem(type, "", $"expected an object but found {Describe(reader)}");
            // The type is passed twice: once as the record to fill and once as the root that error
            // messages name at any depth.
            ReadRecordBody(reader, ref target, type, type, "", 0);
            // Reads on to the end of the text so that anything after the closing brace is refused,
            // comments excepted.
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.Comment)
                    throw Problem(type, "", "there is more text after the object");
            }
        }
        catch (JsonException e)
        {
            throw new FormatException($"JsonUtility: cannot read {type.FullName}: {e.Message}", e);
        }
    }

    /// <summary>Reader stands on StartObject; on return it stands on the matching EndObject.</summary>
    private static void ReadRecordBody(JsonTextReader reader, ref object target, Type type, Type root, string path, int depth)
    {
        if (depth > MaxDepth)
            throw Problem(root, path, $"the JSON nests deeper than {MaxDepth} levels");
        // Only members found in the JSON are looked up and set, so a field the JSON does not
        // mention is never touched and keeps its default.
        var slots = FieldsOf(type);
        while (true)
        {
            if (!reader.Read())
                throw Problem(root, path, "the text ends inside an object");
            if (reader.TokenType == JsonToken.Comment)
                continue;
            if (reader.TokenType == JsonToken.EndObject)
                return;
            var name = (string)reader.Value!;
            var slot = Find(slots, name);
            if (slot == null)
            {
                // Moves from the name to its value; Skip then runs to the end of an object or list
                // and stays put on a plain value. Either way the next Read gives the following
                // member.
                if (!reader.Read())
                    throw Problem(root, path, "the text ends inside an object");
                reader.Skip();
                continue;
            }
            // Builds the path shown in errors. With the element index added by ReadElements it can
            // read like waves[2].count.
            var memberPath = path.Length == 0 ? name : path + "." + name;
            // The present value is needed by ReadValue, which fills nested records in place and
            // keeps a struct when the JSON says null.
            var current = slot.Field.GetValue(target);
            var value = ReadValue(reader, slot.Field.FieldType, slot.Kind, current, root, memberPath, depth + 1);
            // Needed even for a record filled in place: GetValue returned a boxed copy of a
            // struct, and its changes are lost unless stored back. If a member appears twice, the
            // later value is set over the earlier one.
            slot.Field.SetValue(target, value);
        }
    }

    /// <summary>
    /// Makes two passes so that an exact match further down beats an earlier one that differs in
    /// case. With fields hp and HP, the name HP finds the second, while Hp finds whichever comes
    /// first in slot order. Null means the member is unknown and is to be skipped.
    /// </summary>
    private static FieldSlot? Find(FieldSlot[] slots, string name)
    {
        foreach (var slot in slots)
        {
            if (slot.Name == name)
                return slot;
        }
        // Hand-written designer files sometimes differ in case only; an exact match always wins.
        foreach (var slot in slots)
        {
            if (string.Equals(slot.Name, name, StringComparison.OrdinalIgnoreCase))
                return slot;
        }
        return null;
    }

    /// <summary>Reader stands before the value (on the property name or the previous element).</summary>
    private static object? ReadValue(JsonTextReader reader, Type type, ValueKind kind, object? current, Type owner,
        string path, int depth)
    {
        switch (kind)
        {
            // Scalars must not be fetched with Read, which would already turn a number into a long
            // or double and lose its literal text.
            case ValueKind.Bool:
            case ValueKind.SignedInteger:
            case ValueKind.UnsignedInteger:
            case ValueKind.Char:
            case ValueKind.Single:
            case ValueKind.Double:
            case ValueKind.Decimal:
            case ValueKind.Enum:
                return ParseScalar(ReadScalarText(reader, owner, path, kind == ValueKind.Bool ? "true or false" : "a number"),
                    type, kind, owner, path);
            case ValueKind.String:
                {
                    if (!reader.Read())
                        throw Problem(owner, path, "the text ends before the value");
                    // Null is a valid string value and replaces the default. Numbers and booleans
                    // are not converted to text.
                    return reader.TokenType switch
                    {
                        JsonToken.String => (string)reader.Value!,
                        JsonToken.Null => null,
                        _ => throw Problem(owner, path, $"expected text but found {Describe(reader)}"),
                    };
                }
            case ValueKind.Record:
                {
                    if (!reader.Read())
                        throw Problem(owner, path, "the text ends before the value");
                    // A struct cannot be null, so JSON null leaves it as it was, while a class
                    // field is set to null.
                    if (reader.TokenType == JsonToken.Null)
                        return type.IsValueType ? current : null;
                    if (reader.TokenType != JsonToken.StartObject)
                        throw Problem(owner, path, $"expected an object but found {Describe(reader)}");
                    // An existing nested record is filled in place so that its own defaults survive.
                    object target = current ?? CreateInstance(type);
                    // A class instance keeps its identity, so whoever else holds a reference to it
                    // sees the new values too.
                    ReadRecordBody(reader, ref target, type, owner, path, depth);
                    return target;
                }
            case ValueKind.Array:
            case ValueKind.List:
                {
                    if (!reader.Read())
                        throw Problem(owner, path, "the text ends before the value");
                    if (reader.TokenType == JsonToken.Null)
                        return null;
                    if (reader.TokenType != JsonToken.StartArray)
                        throw Problem(owner, path, $"expected a list but found {Describe(reader)}");
                    // Lists are replaced, not merged: the field's current elements play no part,
                    // and [] gives an empty list.
                    return ReadElements(reader, type, kind, owner, path, depth);
                }
            default:
                if (!reader.Read())
                    throw Problem(owner, path, "the text ends before the value");
                reader.Skip();
                return current;
        }
    }

    /// <summary>
    /// Expects the reader on StartArray and leaves it on the matching EndArray. Builds a new
    /// collection, whatever the field held before.
    /// </summary>
    private static object ReadElements(JsonTextReader reader, Type type, ValueKind kind, Type owner, string path, int depth)
    {
        var elementType = ElementTypeOf(type);
        var elementKind = KindOf(elementType);
        // Arrays are gathered in a List first as well, because their length is known only once the
        // end of the JSON list is reached.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        int index = 0;
        if (IsScalar(elementKind))
        {
            // Numbers are taken from their literal text, so floats come back bit for bit.
            while (true)
            {
                string? text;
                try
                {
                    text = reader.ReadAsString();
                }
                catch (JsonReaderException)
                {
                    throw Problem(owner, $"{path}[{index}]", $"expected a value but found {Describe(reader)}");
                }
                // Must come before the null check, because ReadAsString returns null both for the
                // end of the list and for a null element.
                if (reader.TokenType == JsonToken.EndArray)
                    break;
                if (text == null)
                    throw Problem(owner, $"{path}[{index}]", "expected a value but found null");
                if (reader.TokenType == JsonToken.Boolean)
                    text = text.ToLowerInvariant();
                list.Add(ParseScalar(text, elementType, elementKind, owner, $"{path}[{index}]"));
                index++;
            }
        }
        else
        {
            // Strings, records and nested lists may be null or span many tokens, so their first
            // token is looked at before deciding how to read them.
            while (!PeekEndOfArray(reader, owner, path))
            {
                list.Add(ReadPeekedValue(reader, elementType, elementKind, owner, $"{path}[{index}]", depth + 1));
                index++;
            }
        }
        if (kind == ValueKind.List)
            return list;
        // The array gets exactly as many places as were read: [1, 2, 3] for an int[] passes
        // through a List of int and ends as an array of length 3.
        var array = Array.CreateInstance(elementType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    // Elements are read with one token of look-ahead: after PeekEndOfArray the reader stands on
    // the element's first token, so scalars and records are read from there.
    private static bool PeekEndOfArray(JsonTextReader reader, Type owner, string path)
    {
        // Comments are passed over so that one before the closing bracket is not taken for an
        // element.
        do
        {
            if (!reader.Read())
                throw Problem(owner, path, "the text ends inside a list");
        }
        while (reader.TokenType == JsonToken.Comment);
        return reader.TokenType == JsonToken.EndArray;
    }

    /// <summary>
    /// The counterpart of ReadValue for list elements: the first token has already been read, so
    /// calling Read here would lose it. There is also no current value, so each record starts from
    /// a fresh instance with its type's defaults.
    /// </summary>
    private static object? ReadPeekedValue(JsonTextReader reader, Type type, ValueKind kind, Type owner, string path, int depth)
    {
        switch (kind)
        {
            case ValueKind.Record:
                // A null element of a struct type still takes its place in the list, as a default
                // instance, so the indices of later elements do not shift.
                if (reader.TokenType == JsonToken.Null)
                    return type.IsValueType ? CreateInstance(type) : null;
                if (reader.TokenType != JsonToken.StartObject)
                    throw Problem(owner, path, $"expected an object but found {Describe(reader)}");
                object target = CreateInstance(type);
                ReadRecordBody(reader, ref target, type, owner, path, depth);
                return target;
            case ValueKind.Array:
            case ValueKind.List:
                if (reader.TokenType == JsonToken.Null)
                    return null;
                if (reader.TokenType != JsonToken.StartArray)
                    throw Problem(owner, path, $"expected a list but found {Describe(reader)}");
                return ReadElements(reader, type, kind, owner, path, depth);
            case ValueKind.String:
                return reader.TokenType switch
                {
                    JsonToken.String => (string)reader.Value!,
                    JsonToken.Null => null,
                    _ => throw Problem(owner, path, $"expected text but found {Describe(reader)}"),
                };
            case ValueKind.Unsupported:
                reader.Skip();
                return null;
            // ReadElements handles scalar kinds in its own loop, so reaching this point means the
            // two methods no longer agree on IsScalar.
            default:
                throw Problem(owner, path, "unexpected element kind");
        }
    }

    /// <summary>
    /// Decides which loop ReadElements uses. String is left out because a string element may be
    /// null, which the scalar loop refuses.
    /// </summary>
    private static bool IsScalar(ValueKind kind) => kind is ValueKind.Bool or ValueKind.SignedInteger or
        ValueKind.UnsignedInteger or ValueKind.Single or ValueKind.Double or ValueKind.Decimal or ValueKind.Char or
        ValueKind.Enum;

    /// <summary>
    /// Expects literal text from ReadAsString. A quoted number gives the same text as a bare one,
    /// so both are accepted. Bool takes 1 and 0 as well as the words, and the last arm serves both
    /// integer kinds and Char.
    /// </summary>
    private static object ParseScalar(string text, Type type, ValueKind kind, Type owner, string path) => kind switch
    {
        ValueKind.Bool => text is "true" or "1" ? true : text is "false" or "0" ? false
            : throw Problem(owner, path, $"expected true or false but found \"{text}\""),
        ValueKind.Single => ParseFloat(text, owner, path),
        ValueKind.Double => ParseDouble(text, owner, path),
        ValueKind.Decimal => decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d
            : throw Problem(owner, path, $"expected a number but found \"{text}\""),
        ValueKind.Enum => ParseEnum(text, type, owner, path),
        _ => ParseInteger(text, type, owner, path),
    };

    /// <summary>Reads the next value as its literal text (numbers exactly as written).</summary>
    private static string ReadScalarText(JsonTextReader reader, Type owner, string path, string expected)
    {
        string? text;
        try
        {
            text = reader.ReadAsString();
        }
        catch (JsonReaderException)
        {
            throw Problem(owner, path, $"expected {expected} but found {Describe(reader)}");
        }
        // None of these kinds can hold null, so null is an error here and does not fall back to
        // the field's default.
        if (reader.TokenType == JsonToken.Null || text == null)
            throw Problem(owner, path, $"expected {expected} but found null");
        // Boolean text is lowered because ParseScalar compares with the lower-case words only.
        return reader.TokenType == JsonToken.Boolean ? text.ToLowerInvariant() : text;
    }

    private static object ParseInteger(string text, Type type, Type owner, string path)
    {
        var target = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        try
        {
            // Decimal holds the whole range of long and ulong exactly, where a double would lose
            // digits above 2^53. The test is on the value, not the spelling: 1e3 gives 1000 and
            // 2.0 gives 2, but 2.5 is refused.
            if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || d != decimal.Truncate(d))
                throw Problem(owner, path, $"expected a whole number but found \"{text}\"");
            // Convert.ChangeType cannot turn a decimal into a char, so the number goes through
            // ushort, which throws for codes outside 0 to 65535.
            if (target == typeof(char))
                return (char)checked((ushort)d);
            return Convert.ChangeType(d, target, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            // For example, 300 for a byte field makes ChangeType throw, and the message then names
            // the member and the type.
            throw Problem(owner, path, $"the number {text} does not fit a {target.Name}");
        }
    }

    private static float ParseFloat(string text, Type owner, string path)
    {
        // Parsed straight to float, because going through double would round twice and could
        // change the last bit.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
            return f;
        throw Problem(owner, path, $"expected a number but found \"{text}\"");
    }

    private static double ParseDouble(string text, Type owner, string path)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
            return d;
        throw Problem(owner, path, $"expected a number but found \"{text}\"");
    }

    private static object ParseEnum(string text, Type type, Type owner, string path)
    {
        // Numbers are tried first and checked against the enum's underlying type. Enum.ToObject
        // does not ask for a declared member, so a combination of flags such as 3 for 1 and 2 is
        // read back as written.
        if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            return Enum.ToObject(type, ParseInteger(text, type, owner, path));
        // Names are accepted too, so that hand-edited files can say "Hard" instead of 20.
        if (Enum.TryParse(type, text, ignoreCase: false, out var named))
            return named!;
        throw Problem(owner, path, $"\"{text}\" is not a value of {type.Name}");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw in switch arms and
    /// the compiler sees that the path ends. The owner is the root type being read; the path leads
    /// from there to the member, and an empty path stands for the root itself.
    /// </summary>
    private static FormatException Problem(Type owner, string path, string problem)
    {
        var where = path.Length == 0 ? owner.FullName : $"{owner.FullName}, member \"{path}\"";
        return new FormatException($"JsonUtility: cannot read {where}: {problem}.");
    }

    /// <summary>
    /// Puts the reader's current token into words for error messages, so it must be called before
    /// the reader moves on.
    /// </summary>
    private static string Describe(JsonReader reader) => reader.TokenType switch
    {
        JsonToken.StartObject => "an object",
        JsonToken.StartArray => "a list",
        JsonToken.String => $"the text \"{reader.Value}\"",
        JsonToken.Integer or JsonToken.Float => $"the number {Convert.ToString(reader.Value, CultureInfo.InvariantCulture)}",
        JsonToken.Boolean => $"the value {((bool)reader.Value! ? "true" : "false")}",
        JsonToken.Null => "null",
        _ => reader.TokenType.ToString(),
    };

    // ---- type model ----

    private static object CreateInstance(Type type)
    {
        // Structs are handled first because GetConstructor finds no parameterless constructor on a
        // struct that declares none.
        if (type.IsValueType)
            return Activator.CreateInstance(type)!;
        // Private constructors count too. Running one also runs the field initialisers, so a field
        // set to 3 there stays 3 when the JSON lacks it.
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (ctor != null)
            return ctor.Invoke(null);
        // No parameterless constructor: the fields start at zero and the JSON fills what it has.
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    private static FieldSlot[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        // Climbs from the type to its topmost base, and Reverse then puts the base first. For Boss
        // derived from Enemy, Enemy's fields come before those of Boss.
        for (var current = t; current != null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
            chain.Add(current);
        chain.Reverse();
        var slots = new List<FieldSlot>();
        foreach (var level in chain)
        {
            // DeclaredOnly keeps inherited fields from being listed again at each level. Visiting
            // each level is needed because reflection on a derived type does not return the
            // private fields of its bases.
            var fields = level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // GetFields promises no order. Metadata tokens rise in the order of declaration within
            // a class, which keeps the output stable.
            Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var field in fields)
            {
                if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute), false))
                    continue;
                // Non-public fields take part only when marked, and this includes the hidden
                // backing field of an auto-property.
                if (!field.IsPublic && field.GetCustomAttribute<SerializeFieldAttribute>() == null)
                    continue;
                var kind = KindOf(field.FieldType);
                if (kind == ValueKind.Unsupported)
                    continue;
                slots.Add(new FieldSlot(CleanName(field.Name), field, kind));
            }
        }
        return slots.ToArray();
    });

    private static string CleanName(string name)
    {
        // [field: SerializeField] on an auto-property: write it under the property's name.
        if (name.StartsWith('<'))
        {
            // For <Health>k__BackingField the closing bracket is at index 7, so the range 1..7
            // gives Health. Any other name is returned unchanged.
            int end = name.IndexOf(">k__BackingField", StringComparison.Ordinal);
            if (end > 1)
                return name[1..end];
        }
        return name;
    }

    /// <summary>
    /// Classify calls back into this for element types. That works because ConcurrentDictionary
    /// runs the factory outside its locks; two threads may classify a type twice but get the same
    /// answer.
    /// </summary>
    private static ValueKind KindOf(Type type) => KindCache.GetOrAdd(type, static t => Classify(t));

    /// <summary>
    /// The order of the tests matters: the supported primitives, string, arrays and List must be
    /// recognised before the broader tests below, which would reject them as primitives or as
    /// IEnumerable.
    /// </summary>
    private static ValueKind Classify(Type t)
    {
        if (t == typeof(bool)) return ValueKind.Bool;
        if (t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(sbyte)) return ValueKind.SignedInteger;
        if (t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort) || t == typeof(byte)) return ValueKind.UnsignedInteger;
        if (t == typeof(float)) return ValueKind.Single;
        if (t == typeof(double)) return ValueKind.Double;
        if (t == typeof(decimal)) return ValueKind.Decimal;
        if (t == typeof(char)) return ValueKind.Char;
        if (t == typeof(string)) return ValueKind.String;
        if (t.IsEnum) return ValueKind.Enum;
        // The element type decides: int[][] is accepted because int[] is, while int[,] and
        // object[] are not.
        if (t.IsArray)
            return t.GetArrayRank() == 1 && KindOf(t.GetElementType()!) != ValueKind.Unsupported ? ValueKind.Array : ValueKind.Unsupported;
        // Matches List itself only. A class derived from it goes on to the IEnumerable test and is
        // left out.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return KindOf(t.GetGenericArguments()[0]) != ValueKind.Unsupported ? ValueKind.List : ValueKind.Unsupported;
        if (t.IsPrimitive || t.IsPointer || t.IsByRef || t == typeof(object) || t.IsInterface || t.IsAbstract ||
            t.IsGenericTypeDefinition || typeof(Delegate).IsAssignableFrom(t) || typeof(IDictionary).IsAssignableFrom(t) ||
            typeof(Type).IsAssignableFrom(t) || typeof(MemberInfo).IsAssignableFrom(t) ||
            (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Nullable<>)) || IsEngineObject(t))
            return ValueKind.Unsupported;
        // Other collections would be written as their internals; leave them out rather than garble them.
        if (typeof(IEnumerable).IsAssignableFrom(t))
            return ValueKind.Unsupported;
        // The fields are not examined here, so a type that contains itself, directly or through a
        // list, does not cause endless recursion.
        return ValueKind.Record;
    }

    /// <summary>
    /// Valid only for types of kind Array or List; another type may have no generic argument to
    /// return.
    /// </summary>
    private static Type ElementTypeOf(Type collectionType) =>
        collectionType.IsArray ? collectionType.GetElementType()! : collectionType.GetGenericArguments()[0];

    /// <summary>Engine objects (scene objects, components, assets) are references, never plain data.</summary>
    private static bool IsEngineObject(Type type)
    {
        // Starts with the type itself and climbs its bases, so every subclass counts. The assembly
        // is compared as well, so a class of the same full name elsewhere is treated as plain
        // data.
        for (var t = type; t != null; t = t.BaseType)
        {
            if (t.FullName == "Engine.EngineObject" && t.Assembly == typeof(JsonUtility).Assembly)
                return true;
        }
        return false;
    }
}
