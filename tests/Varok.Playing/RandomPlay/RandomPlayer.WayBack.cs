namespace Varok.Playing.RandomPlay;

// Finding the way to the world map from wherever the game is, by pressing only what can be seen.
public sealed partial class RandomPlayer
{
    /// <summary>Enough for the whole tutorial, with its battles.</summary>
    private const double LongestWayBackSeconds = 600;

    private const int FramesBetweenPresses = 6;

    private bool IsOnMap =>
        MGameManager.HasInstance
        && Manager is { gameState: GameConfig.GameState.MainUI, tutorialTouchObj.IsRunning: false }
        && Scene.FindAll<PopupBase>().Count == 0 && game.CanPress(Manager.mainUI.optionButton);

    private void ReturnToMap()
    {
        Note("way back");
        Send(new InputEvent(InputKind.KeyUp, Vector2.Zero));
        for (var deadline = game.Clock.Elapsed + LongestWayBackSeconds; !IsOnMap; Step(FramesBetweenPresses))
        {
            if (game.Clock.Elapsed > deadline)
                throw Failure("There is no way back to the map.");
            if (WaysOut().Concat(Shuffled(Scene.FindAll<Button>())).FirstOrDefault(game.CanPress) is { } button)
                Tap(Play.ScreenPoint(button.Owner));
        }

        if (User.IsOnTutorial())
            throw Failure($"The tutorial has broken off at step {Profile.CurrTutorialID}.");
        if (Time.Scale != 1 || !Manager.worldMap.IsRunning || Manager.ingameUI.IsRunning
            || Manager.objRoot.AllBelow<MBaseObj>().Any())
        {
            throw Failure("Something of a battle is left on the map.");
        }
    }

    /// <summary>The buttons that a player who wants out tries first.</summary>
    private static IEnumerable<Button?> WaysOut() => !MGameManager.HasInstance ? [] :
    [
        .. Scene.FindAll<PopupBase>().Select(popup => popup switch
        {
            PausePopup pause => pause.exitButton,
            GameResultPopup result => result.homeBtn,
            _ => popup.closeBtn,
        }),
        Manager.ingameUI.pauseBtn,
        Manager.mainUI.tabGruop.bottomTabList[(int)MainUI.BottomTab.Worldmap].tabButton,
    ];
}
