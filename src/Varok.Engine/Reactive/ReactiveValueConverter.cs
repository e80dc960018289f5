/*
 * Saves only the current value of a ReactiveValue, never its subscribers. The factory closes Of
 * over the value's type, and Of passes through Stored in both directions. Reading builds a new
 * ReactiveValue, so nobody is subscribed to it yet.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varok.Engine.Reactive;

/// <summary>Stores a <see cref="ReactiveValue{T}"/> as a JSON object with the one member "value".</summary>
internal sealed class ReactiveValueConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ReactiveValue<>);

    public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter?)Activator.CreateInstance(typeof(Of<>).MakeGenericType(type.GenericTypeArguments));

    private sealed class Of<T> : JsonConverter<ReactiveValue<T>>
    {
        public override ReactiveValue<T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(JsonSerializer.Deserialize<Stored>(ref reader, options).value);

        public override void Write(Utf8JsonWriter writer, ReactiveValue<T> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new Stored { value = value.Value }, options);

        /// <summary>
        /// The field's name is the JSON member's name, so renaming it would make existing texts
        /// read back as default(T).
        /// </summary>
        private struct Stored
        {
            [JsonInclude]
            public T value;
        }
    }
}
