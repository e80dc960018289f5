namespace Varok.Game;

// The numbers that name owned heroes and the units of a battle.
public sealed partial class MGameManager : SingletonMono<MGameManager>
{
    private const int FirstFlashUID = 1000;

    public static int flashUidSeed = FirstFlashUID;

    private int enemyBossUID = 0;

    static MGameManager() => GlobalState.OnReset(() => flashUidSeed = FirstFlashUID);

    /// <summary>The battle uid of the stage's boss, or 0 when it has none.</summary>
    public int EnemyBossUID => enemyBossUID;

    /// <summary>A uid for an owned hero, unique within the profile.</summary>
    public static int GenerateUID() => UserData.Instance.LocalData.uidSeed++;

    /// <summary>A uid for a unit in battle, unique within this run and never the one that stands for the player's tap.</summary>
    public static int GenerateFlashUID()
    {
        if (flashUidSeed == GameConfig.UserObjectUID)
            flashUidSeed++;
        return flashUidSeed++;
    }
}
