namespace Varok.Data;

/// <summary>The chosen language and its texts. Korean and Japanese have their own; every other language shows English.</summary>
public sealed class LocalizeManager : Singleton<LocalizeManager>
{
    private const string PreferenceKey = "Language";

    private LANGUAGE_TYPE language = LANGUAGE_TYPE.KO;

    /// <summary>Setting it stores the choice and refreshes the interface.</summary>
    public LANGUAGE_TYPE Language
    {
        get => language;
        set
        {
            Log.Warn($"[Localization/SetLanguage] {value}");
            language = value;
            Preferences.SetString(PreferenceKey, value.ToString());
            if (UIMain.HasInstance)
                UIMain.Instance.Broadcast("OnLocalize");
        }
    }

    /// <summary>Takes the language that the player chose, or else the device's.</summary>
    public void Initialize()
    {
        var stored = Preferences.GetString(PreferenceKey);
        language = Enum.IsDefined(typeof(LANGUAGE_TYPE), stored)
            ? Utill.StirngToEnum<LANGUAGE_TYPE>(stored)
            : FromTag(Host.Current.Device.Language) ?? language;
    }

    /// <summary>The key's text, or the key itself when the table has no such row.</summary>
    public string GetLocalString(string _key)
    {
        if (DataManager.Instance.GetLocalizationData(_key) is not { } row)
            return _key;

        return language switch
        {
            LANGUAGE_TYPE.KO => row.ko,
            LANGUAGE_TYPE.JP => row.jp,
            _ => row.en,
        };
    }

    private static LANGUAGE_TYPE? FromTag(string tag) => tag.ToLowerInvariant().Split('-', '_', '.') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => LANGUAGE_TYPE.TW,
        ["zh", ..] => LANGUAGE_TYPE.CN,
        // The last three are what a machine with no language set reports.
        ["en" or "" or "c" or "posix", ..] => LANGUAGE_TYPE.EN,
        ["fr", ..] => LANGUAGE_TYPE.FR,
        ["de", ..] => LANGUAGE_TYPE.DE,
        ["ja", ..] => LANGUAGE_TYPE.JP,
        ["ko", ..] => LANGUAGE_TYPE.KO,
        ["ru", ..] => LANGUAGE_TYPE.RU,
        _ => null,
    };
}
