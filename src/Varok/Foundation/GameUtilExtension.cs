namespace Varok.Foundation;

/// <summary>Helpers on item uids.</summary>
public static class GameUtilExtension
{
    /// <summary>There is one kind of item, so every uid has the same id.</summary>
    public static int GetItemIDFromUID(this int uid) => 1;
}
