/*
 * Moves entries between the dictionary and two lists in which position pairs a key with its value.
 * On writing, Converter has OnBeforeSerialize fill the lists and stores them through Stored; on
 * reading, it sets the lists first and OnAfterDeserialize then rebuilds the entries.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varok.Foundation;

/// <summary>A dictionary that is stored as two parallel JSON arrays, "keys" and "values".</summary>
[JsonConverter(typeof(SerializableDictionaryConverter))]
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    private List<TKey> keys = [];
    private List<TValue> values = [];

    /// <summary>
    /// Dictionary lists Keys and Values in the same order, which keeps the pairs aligned.
    /// </summary>
    public void OnBeforeSerialize() => (keys, values) = ([.. Keys], [.. Values]);

    /// <summary>Spare values are ignored; a key that has no value or that repeats fails.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        // Unequal counts are only logged here, and the loop decides: 2 keys with 3 values load,
        // while 3 keys with 2 values throw at index 2.
        if (keys.Count != values.Count)
            Log.Error("Error Occured");

        for (var i = 0; i < keys.Count; i++)
        {
            if (i >= values.Count || !TryAdd(keys[i], values[i]))
                throw new JsonException($"The key {keys[i]} has no value, or more than one.");
        }
    }

    internal sealed class Converter : JsonConverter<SerializableDictionary<TKey, TValue>>
    {
        public override SerializableDictionary<TKey, TValue> Read(
            ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var stored = JsonSerializer.Deserialize<Stored>(ref reader, options);
            // A missing or null array counts as empty.
            var dictionary = new SerializableDictionary<TKey, TValue> { keys = stored.keys ?? [], values = stored.values ?? [] };
            dictionary.OnAfterDeserialize();
            return dictionary;
        }

        public override void Write(
            Utf8JsonWriter writer, SerializableDictionary<TKey, TValue> value, JsonSerializerOptions options)
        {
            value.OnBeforeSerialize();
            JsonSerializer.Serialize(writer, new Stored { keys = value.keys, values = value.values }, options);
        }
    }

    private struct Stored
    {
        /// <summary>
        /// System.Text.Json skips public fields unless they are marked or the options include them.
        /// </summary>
        [JsonInclude]
        public List<TKey>? keys;

        [JsonInclude]
        public List<TValue>? values;
    }
}
