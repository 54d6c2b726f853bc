using System.Reflection;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace DovraCommon.Json;

/// <summary>
/// A contract resolver that writes fields, as the engine's own serialisation sees them: public
/// fields and marked non-public ones, leaving out fields that could hold an engine object.
/// </summary>
public class SerializeFieldsJasperonContractResolver : DefaultContractResolver
{
    // Resolved by name: the engine's object model and its by-reference marker need not exist for
    // the resolver to work on plain records.
    private static readonly Type? engineObjectType = Type.GetType("Engine.EngineObject, Engine");
    private static readonly Type serializeFieldType = typeof(SerializeFieldAttribute);
    private static readonly Type? serializeReferenceType = Type.GetType("Engine.SerializeReferenceAttribute, Engine");

    private readonly Dictionary<Type, IList<JsonProperty>> contractors = new();

    public IList<FieldInfo> GetFields(Type type)
    {
        var result = new List<FieldInfo>();
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (engineObjectType != null && field.FieldType.IsAssignableFrom(engineObjectType))
            {
                continue;
            }

            if (!field.IsPublic && !IsMarked(field))
            {
                continue;
            }

            result.Add(field);
        }

        return result;
    }

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        if (contractors.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var properties = new List<JsonProperty>();
        foreach (var field in GetFields(type))
        {
            properties.Add(new JsonProperty
            {
                PropertyName = field.Name,
                UnderlyingName = field.Name,
                PropertyType = field.FieldType,
                DeclaringType = field.DeclaringType,
                ValueProvider = CreateMemberValueProvider(field),
                Readable = true,
                Writable = true,
            });
        }

        contractors[type] = properties;
        return properties;
    }

    private static bool IsMarked(FieldInfo field) =>
        field.IsDefined(serializeFieldType, true) || (serializeReferenceType != null && field.IsDefined(serializeReferenceType, true));
}
