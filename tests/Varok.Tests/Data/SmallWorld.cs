namespace Varok.Tests.Data;

/// <summary>The data layer on a few tables of its own, so that its tests do not change with the game's content.</summary>
internal sealed class SmallWorld : HeadlessHost
{
    /// <summary>By name; the type rows are never read. A table left out is empty, and null is missing.</summary>
    public Dictionary<string, string?> Tables { get; } = new()
    {
        ["Localization"] = "id|ko|en|jp\n-\nhello|안녕|Hello|やあ\nhalf|반\nrarity_type_rare|희귀|Rare|レア",
        ["Unitinfo"] = "id|maxgrade\n-\n1|2\n2|1\n50|1\n10000|1\n20001|1",
        ["UnitGradeInfo"] = """
            id|unitid|grade|combatpower|hp|attackdmg|upgradepiececnt|upgradecostcnt
            -
            1|1|1|100|100|10|2|20
            2|1|2|140|140|14
            3|2|1|30|7|3
            4|50|1|0|200|15
            5|10000|1|0|500|0
            6|20001|1|0|900|0
            """,
        ["StageInfo"] = "id|priorstageid|goldproductterm\n-\n1|0|60\n2|1|120\n3|2|180\n999|0|0\n1000|0|0",
        ["Level"] = "id|level|exp|unlockslot\n-\n1|1|100|2\n2|2|300|3\n3|3|600|3",
        ["Attendance"] = "id|day\n-\n1|1\n2|2\n3|2\n4|3",
        ["ConfigTable"] = """
            name|type|value
            -
            StaminaChargeTime|int|60
            StaminaMaxCount|int|30
            StaminaDefaultCount|int|25
            GoldDefault|int|300
            DefaultUnit01|int|1
            WorldShipRewardCooltime|int|600
            FreeGachaCooltime|int|1800
            """,
    };

    public IEnumerable<string> Lines => Logged.Select(entry => entry.Text);

    /// <summary>Starts a fresh run as far as the loaded profile, in the order of the game's start-up.</summary>
    public UserData Start()
    {
        Reboot();
        Logged.Clear();
        AssetStore.BuiltIn.RegisterReader(name => Tables.GetValueOrDefault(Path.GetFileName(name), "id\n-"));
        DataManager.Instance.LoadLocalization();
        LocalizeManager.Instance.Initialize();
        Finish(DataManager.Instance.LoadDataAsync());
        Finish(DataManager.Instance.LoadConfigTable());

        var user = UserData.Instance;
        user.InitData();
        user.LoadLocalData();
        user.UpdateData();
        return user;
    }
}
