/*
 * Lets one attribute serve the generic dictionary whatever its type arguments, by building the
 * matching nested Converter at run time.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varok.Foundation;

/// <summary>Finds the converter of a <see cref="SerializableDictionary{TKey, TValue}"/> for its type arguments.</summary>
internal sealed class SerializableDictionaryConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>);

    /// <summary>
    /// Converter is nested in a generic class and so takes that class's arguments: a dictionary of
    /// string to int gets a Converter over string and int.
    /// </summary>
    public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter?)Activator.CreateInstance(
            typeof(SerializableDictionary<,>.Converter).MakeGenericType(type.GenericTypeArguments));
}
