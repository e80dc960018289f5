namespace Varok.Data;

// The table files and the sources that the developer tools generate from them. Paths start at the repository's root.
public sealed partial class DataManager
{
    public const string DATATABLE_DEF_PATH = "src/Varok/Data/DataManager.Data.cs";
    public const string CONFIG_TABLE_DEF_PATH = "src/Varok/Data/ConfigTable.cs";
    public const string TABLE_ENUM_DEF_PATH = "src/Varok/Data/EnumTable.cs";
    public const string LOCAL_CSV_PATH = "content/Data";
    public const string CONFIG_TABLE_NAME = "ConfigTable.csv";
    public const string ENUM_TABLE_NAME = "EnumTable.csv";

    /// <summary>In the order of loading.</summary>
    public static readonly string[] tableNames =
    [
        "Localization", "Unitinfo", "UnitGradeInfo", "ProjectileInfo", "StageInfo", "StageRewardInfo", "GachaList", "WaveStage",
        "TutorialInfo", "Dialogue", "Attendance", "Level", "VarokSay", "WorldShipReward", "PushReward",
    ];
}
