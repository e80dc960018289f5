using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Varok.Engine.Platform;

/// <summary>Compact JSON of an object's public fields, in declaration order. Properties are never stored.</summary>
public static class FieldJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropProperties } },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>A field that the text leaves out keeps the value that the constructor gave it.</summary>
    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"Null is not a {typeof(T).Name}.");

    private static void DropProperties(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.AttributeProvider is PropertyInfo).ToList())
            type.Properties.Remove(member);
    }
}
