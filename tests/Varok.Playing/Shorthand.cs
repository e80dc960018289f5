namespace Varok.Playing;

/// <summary>Short names for what tests keep looking at in the running game. The project files import them.</summary>
public static class Shorthand
{
    public static MGameManager Manager => MGameManager.Instance;

    public static DataManager Tables => DataManager.Instance;

    public static ConfigTable Config => ConfigTable.Instance;

    public static UserData User => UserData.Instance;

    public static LocalSaveData Profile => User.LocalData;

    public static long Gold => Profile.Gold.Value;

    public static long Souls => Profile.Soul.Value;

    public static long Stamina => Profile.Stamina.Value;

    /// <summary>A key's text in the player's language.</summary>
    public static string Text(string key) => LocalizeManager.Instance.GetLocalString(key);
}
