namespace Varok.Gallery.Tests;

/// <summary>Gets a battle to where it is worth a picture.</summary>
internal static class Fights
{
    /// <summary>Every stage is open, and the party is of the kind that a player has when he comes to this one.</summary>
    public static Action<UserData> ReadyFor(int stage) => Profiles.Late + (stage switch
    {
        <= 2 => Profiles.Party((1, 1), (2, 1)),
        <= 4 or GameConfig.WaveStageID_01 => Profiles.Party((1, 2), (3, 2), (4, 2), (5, 1)),
        <= 8 => Profiles.Party((2, 3), (5, 3), (6, 3), (7, 2), (9, 1)),
        _ => Profiles.Party((6, 4), (7, 4), (8, 3), (10, 3), (11, 2), (12, 2)),
    });

    /// <summary>Plays on until a blow lands on the screen.</summary>
    public static Play RunUntilBlows(this Play game)
    {
        game.RunUntil(() => Scene.FindAll<ExplosionEffect>().Exists(hit => Play.IsOnScreen(Play.ScreenPoint(hit.Owner))), 60);
        return game;
    }
}
