using System.Globalization;
using System.Reflection;
using System.Text;
using Engine.Json;
using Newtonsoft.Json;

namespace DovraCommon.Json;

/// <summary>
/// Writes a value declared as <typeparamref name="T"/> (an interface or base type) together with
/// its concrete type, as {"$type": "Namespace:Assembly:Name", "value": {fields}}, and reads it back.
/// </summary>
/// <remarks>
/// A stored type name is outside input: it is only accepted when it names a concrete type that
/// can stand for <typeparamref name="T"/>, so a damaged or crafted text cannot make the reader
/// create some other type.
/// </remarks>
public sealed class InterfaceJasperonConverter<T> : JsonConverter
{
    public const string TYPE_FIELD_NAME = "$type";
    public const string VALUE_FIELD_NAME = "value";
    public const string TYPE_VALUE_FORMAT = "{0}:{1}:{2}";
    public const char TYPE_SPLITER = ':';

    private readonly StringBuilder stringBuilder = new();

    public override bool CanConvert(Type objectType) => objectType == typeof(T);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }

        var type = value.GetType();
        writer.WriteStartObject();
        writer.WritePropertyName(TYPE_FIELD_NAME);
        writer.WriteValue(string.Format(CultureInfo.InvariantCulture, TYPE_VALUE_FORMAT, type.Namespace, type.Assembly.GetName().Name, type.Name));
        writer.WritePropertyName(VALUE_FIELD_NAME);
        writer.WriteRawValue(JsonUtility.ToJson(value));
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return default(T);
        }

        var startDepth = reader.Depth;
        string? typeText = null;
        string? valueJson = null;
        while (reader.Read())
        {
            if (reader.TokenType == JsonToken.EndObject && reader.Depth == startDepth)
            {
                break;
            }

            if (reader.TokenType == JsonToken.PropertyName && reader.Depth == startDepth + 1)
            {
                var name = (string?)reader.Value;
                if (name == TYPE_FIELD_NAME)
                {
                    reader.Read();
                    typeText = reader.Value?.ToString();
                }
                else if (name == VALUE_FIELD_NAME)
                {
                    reader.Read();
                    valueJson = JasperonJsonUtilities.GetNestedJson(reader);
                }
                else
                {
                    reader.Read();
                    reader.Skip();
                }
            }

            if (!string.IsNullOrEmpty(typeText) && !string.IsNullOrEmpty(valueJson))
            {
                reader.Read();
                break;
            }
        }

        var type = typeText == null ? null : GetTypeFromName(typeText);
        if (type == null || !IsAcceptable(type))
        {
            throw new JsonSerializationException("Can't find type " + typeText);
        }

        if (type.IsValueType)
        {
            return string.IsNullOrEmpty(valueJson) ? Activator.CreateInstance(type) : JsonUtility.FromJson(valueJson, type);
        }

        var instance = Activator.CreateInstance(type)!;
        if (!string.IsNullOrEmpty(valueJson))
        {
            JsonUtility.FromJsonOverwrite(valueJson, instance);
        }

        return instance;
    }

    /// <summary>The type named "Namespace:Assembly:Name", or none when the assembly or the type does not exist.</summary>
    public Type? GetTypeFromName(string text)
    {
        stringBuilder.Clear();
        string? typeNamespace = null;
        string? assemblyName = null;
        foreach (var symbol in text)
        {
            if (symbol == TYPE_SPLITER && assemblyName == null)
            {
                if (typeNamespace == null)
                {
                    typeNamespace = stringBuilder.ToString();
                }
                else
                {
                    assemblyName = stringBuilder.ToString();
                }

                stringBuilder.Clear();
                continue;
            }

            if (symbol == TYPE_SPLITER)
            {
                stringBuilder.Clear();
                continue;
            }

            stringBuilder.Append(symbol);
        }

        var typeName = stringBuilder.ToString();
        stringBuilder.Clear();
        if (string.IsNullOrEmpty(assemblyName) || typeName.Length == 0)
        {
            return null;
        }

        Assembly assembly;
        try
        {
            assembly = Assembly.Load(new AssemblyName(assemblyName));
        }
        catch (Exception error) when (error is FileNotFoundException or FileLoadException or BadImageFormatException or ArgumentException)
        {
            return null;
        }

        var fullName = string.IsNullOrEmpty(typeNamespace) ? typeName : typeNamespace + "." + typeName;
        return assembly.GetType(fullName, false);
    }

    private static bool IsAcceptable(Type type) =>
        !type.IsAbstract && !type.IsInterface && !type.ContainsGenericParameters && typeof(T).IsAssignableFrom(type);
}
