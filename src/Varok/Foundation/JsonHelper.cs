namespace Varok.Foundation;

/// <summary>JSON of a bare array, held by an object under the member "data".</summary>
public static class JsonHelper
{
    public static T[] FromJson<T>(string json) => FieldJson.Read<Wrapper<T>>(json).data;

    public static string ToJson<T>(T[] array) => FieldJson.Write(new Wrapper<T> { data = array });

    private sealed class Wrapper<T>
    {
        public T[] data = [];
    }
}
