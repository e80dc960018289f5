namespace Varok.Data;

/// <summary>The texts of enum values.</summary>
public static class LocalStringExtension
{
    /// <summary>The text under a key such as rarity_type_rare.</summary>
    public static string GetEnumLocalization<T>(this T value) where T : struct, Enum =>
        LocalizeManager.Instance.GetLocalString($"{typeof(T).Name}_{value}".ToLowerInvariant());
}
