namespace Varok.Game;

/// <summary>
/// The ids of the tutorial's touch steps, which code and templates refer to. The table's rows must agree with them.
/// </summary>
public static class TutorialStep
{
    public const int OpenStage = 7;
    public const int StartStage = 8;
    public const int GoHome = 9;
    public const int OpenShop = 11;
    public const int Summon = 12;
    public const int OpenHeroes = 13;
    public const int PickHero = 14;
    public const int EquipHero = 15;
    public const int OpenWorld = 16;
    public const int OpenStageAgain = 18;
    public const int StartStageAgain = 19;

    public static bool IsCurrent(int step) => UserData.Instance.LocalData.CurrTutorialID == step;
}
