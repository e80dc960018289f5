/*
 * Films what moves and lays the frames out on sheets: units in their poses, a summon, a harvest,
 * and a strike with a boss's fall. Each test brings a game to the right moment, renders at fixed
 * intervals, and saves the frames in rows. Only the game's faults are asserted, after the sheets
 * are saved; the motion itself is left to the eye.
 */
namespace Varok.Gallery.Tests;

/// <summary>The sheet of all units, and strips of frames of whatever moves.</summary>
public class MotionPictures
{
    private const int Frames = 10;

    private readonly Album album = new("motion");

    [Fact]
    public void The_units_stand_walk_and_strike()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        // With the map hidden, the units stand before plain grass.
        Manager.worldMap.SetActive(false);
        Camera.Main.Background = Palette.Grass;
        List<SKBitmap> standing = [], walking = [], striking = [];
        foreach (var design in Roster.All)
        {
            var model = Scene.Add(UnitModel.Build(design).Model.With(new SortGroup(SortingLayer.Foreground)));
            var animator = model.Get<Animator>();
            game.Run(0.4);
            standing.Add(Views.From(game, new Vector2(0, 1.4f), new Vector2(3.2f, 3.4f), pixelsPerUnit: 70));
            // Buildings have no walking strip. AddRange draws the poses at once, which it must, as
            // the model is destroyed below.
            if (!design.IsBuilding)
                walking.AddRange(Poses("Walk"));
            if (design.Attack is not null)
                striking.AddRange(Poses("Attack"));
            model.DestroyNow();

            IEnumerable<SKBitmap> Poses(string clip) => Enumerable.Range(0, Frames).Select(frame =>
            {
                // Frame 3 of 10 shows the clip at 0.3; the end at 1.0 is left out. Advancing by
                // zero applies the pose without moving time on.
                animator.Play(clip, normalizedTime: (float)frame / Frames);
                animator.Advance(0);
                // The view grows with the unit while the pixels per unit shrink, so every pose
                // comes out 136 pixels square, as a sheet needs pictures of one size.
                var size = 1.7f * design.Height * design.Scale;
                return Views.From(game, new Vector2(0.1f, 0.38f) * size, new Vector2(size), pixelsPerUnit: 136 / size);
            });
        }

        album.Save("units", standing, columns: 10);
        album.Save("walks", walking, Frames);
        album.Save("swings", striking, Frames);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_summon_hatches()
    {
        using var game = Play.From(Profiles.Late).OpenTab(MainUI.BottomTab.Shop);
        Display.Resize(270, 480);
        game.Click(game.Get<UIPanelShop>().summonHero_1_Button.Owner);

        album.Save("summon", game.Film(14, 0.15, game.Render), columns: 7);

        // The tallest and the widest hero must fit the stage too.
        var summon = game.Get<GachaResultPopup>();
        // One draw for each different unit is enough, and each is shown in the same popup, long
        // enough to hatch.
        album.Save("summoned", [.. Tables.GachalistArray.DistinctBy(draw => draw.unitid).Select(draw =>
        {
            summon.SetData([draw.id]);
            game.Run(2.2);
            return game.Render();
        })], columns: 6);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_harvest_is_pressed_and_flies_home()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var slot = Manager.worldMap.GetStageSlotObj(1)!;
        // Moving the clock on by the stage's production term makes its harvest due without playing
        // that long.
        game.PanTo(slot.Owner).Clock.Advance(Tables.GetStageInfoData(1)!.goldproductterm);
        game.Run(1.2);
        Display.Resize(270, 480);

        // Taken after the resize, since a screen point holds only for the size it was computed at.
        var point = Play.ScreenPoint(slot.harvestButton.Owner);
        game.Send(new InputEvent(InputKind.KeyDown, point));
        // Two frames with the button held and twelve after its release make two full rows of
        // seven.
        var film = game.Film(2, 0.08, game.Render);
        game.Send(new InputEvent(InputKind.KeyUp, point));

        album.Save("harvest", [.. film, .. game.Film(12, 0.08, game.Render)], columns: 7);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_Varok_strikes_and_a_boss_falls()
    {
        using var game = Play.From(Fights.ReadyFor(4));
        game.Start(1).SkipIntro().RunUntilBlows();
        Display.Resize(270, 480);

        game.Click(Display.Size * new Vector2(0.5f, 0.62f));
        album.Save("strike", game.Film(14, 0.05, game.Render), columns: 7);
        // The fight is played on until the boss falls, for at most 120 seconds.
        game.RunUntil(() => Manager.gameState == GameConfig.GameState.BossDefeatEffect, 120);
        album.Save("boss_death", game.Film(14, 0.25, game.Render), columns: 7);
        Assert.Empty(game.Faults);
    }
}
