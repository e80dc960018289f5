/*
 * Builds the battle result popup with both outcomes in it. Victory and Defeat each make a full
 * panel through Outcome, which leaves it hidden, and the popup receives the two as winObject and
 * loseObject. Build lays the kill cells, the reward grid and three buttons over them, so either
 * result shares those. The entrance clips find their parts by name, so the groups must go on being
 * called Crest and Glory.
 */
namespace Varok.Templates.Popups;

/// <summary>The popup at the end of a battle.</summary>
public static class BattleResult
{
    private const float Width = 980;
    private const float Height = 940;
    private const float InnerWidth = 900;
    private const float RewardSize = 156;
    private const int MostRewards = 5;

    private static readonly Clip Triumph = new Clip("Triumph", 0.7f)
        .PopIn("Crest", from: 0, seconds: 0.45f, delay: 0.1f)
        .Key("Glory", Channel.Opacity, (0.25f, 0), (0.7f, 1));

    /// <summary>
    /// The crest falls from 260 to its place by 0.42 seconds, bounces up by 26 and settles at 0.7.
    /// It fades in during the first part of the fall.
    /// </summary>
    private static readonly Clip Downfall = new Clip("Downfall", 0.7f)
        .Key("Crest", Channel.Opacity, (0.1f, 0), (0.25f, 1))
        .Key("Crest", Channel.Y, (0.1f, 260), (0.42f, 0, Ease.InQuad), (0.56f, 26, Ease.OutQuad), (0.7f, 0, Ease.InQuad));

    public static SceneObject Build()
    {
        var (win, lose) = (Victory(), Defeat());
        // One cell for each place in the party. ToList builds them once; a lazy sequence would
        // give the row and the popup different cells.
        var killCells = Enumerable.Range(0, GameConfig.MaxBattlePartyCount).Select(_ => KillCell()).ToList();
        var kills = Section("result_kills", 220, Kit.Row(8, [.. killCells.Select(cell => cell.Owner)]));
        // Five columns of 156 and four gaps of 16 make 844, within the inner width of 900. The
        // grid is one row high plus 8, of which 4 is top padding.
        var metrics = new GridMetrics(MostRewards, new Vector2(RewardSize), new Vector2(16), PaddingTop: 4);
        var rewards = Kit.Grid(InnerWidth, RewardSize + 8, metrics, () => RewardCell.Create(RewardSize).Owner);
        var home = WayOn("home", "result_home", Tone.Violet);
        var retry = WayOn("retry", "result_retry", Tone.Blue);
        var next = WayOn("next", "result_next", Tone.White);
        // Three buttons of 284 and two gaps of 24 fill the inner width exactly: 852 + 48 = 900.
        var ways = Kit.Row(24, home.Owner.TutorialTarget(TutorialStep.GoHome), retry.Owner, next.Owner);

        var window = Kit.Group("Result", Width, Height, win, lose)
            .Add(kills.Top(260), Section("result_rewards", 196, rewards.Owner).Top(550), ways.Bottom(140));
        var root = Kit.Popup(window.Centre(0, -190));
        return root.With(new GameResultPopup
        {
            openAnim = root.Get<Animator>(),
            winObject = win,
            loseObject = lose,
            killViewObject = kills,
            uiUnitKillLists = killCells,
            gridView = rewards,
            homeBtn = home,
            retryBtn = retry,
            nextStageBtn = next,
            enableNextStageColor = new SKColor(0xff7fe04f),
            disableNextStageColor = Tone.Grey.Dark,
        });
    }

    private static SceneObject Victory()
    {
        // The rays are passed ahead of the crest and so lie behind it; the confetti is added after
        // the panel and lies in front.
        var glory = Kit.Group("Glory", 0, 0, Lights.TurningRays(Tone.Gold.Light, 1300)).Top(-260);
        var crest = Kit.Image(Art.Sprite("Interface/victory"), 800, 500).Owner.Floating(8);
        return Outcome("result_victory", Tone.Gold, Triumph, glory, Crest(crest).Top(-290)).Add(Confetti().Top(-260));
    }

    private static SceneObject Defeat() =>
        Outcome("result_defeat", Tone.Grey, Downfall, Crest(Kit.Image(Art.Sprite("Interface/defeat"), 756, 432).Owner).Top(-260));

    /// <summary>
    /// The clips animate this wrapper, which leaves the art inside free for a motion of its own,
    /// such as the floating of the victory crest.
    /// </summary>
    private static SceneObject Crest(SceneObject art) => Kit.Group("Crest", 0, 0, art);

    /// <summary>Each outcome has a panel of its own, since its rays lie behind the panel and its title in front.</summary>
    private static SceneObject Outcome(string titleKey, Tone tone, Clip entrance, params IEnumerable<SceneObject> behind) =>
        Kit.Group("Outcome", Width, Height, behind)
            .Add(Kit.Panel(Width, Height), Kit.Ribbon(Kit.Local(titleKey, 78, 580), tone, 640, 150).Top(0))
            .Playing(entrance)
            .Hidden();

    private static SceneObject Confetti()
    {
        // A white scrap is the pattern. Each of the five tones gets a copy in its light colour, so
        // 16 apiece make 80 scraps.
        var scrap = new ParticleSpray(Surfaces.Patch(SKColors.White, 30, 17, 4), Count: 16)
        {
            Delay = (0.25f, 0.5f),
            Lifetime = (1.6f, 2.6f),
            Direction = (10, 170),
            Speed = (4, 13),
            Drag = 2.2f,
            Gravity = 2.4f,
            Size = (0.7f, 1.2f),
            Rotation = (0, 360),
            Spin = (-500, 500),
        };
        Tone[] tones = [Tone.Gold, Tone.Violet, Tone.Danger, Tone.Soul, Tone.Confirm];
        return new SceneObject("Confetti")
            .Scaled(Sprite.ArtUnitsPerWorldUnit)
            .With(new ParticleEmitter([.. tones.Select(tone => scrap with { Colour = tone.Light })]));
    }

    /// <summary>A hollow with a caption over it.</summary>
    private static SceneObject Section(string captionKey, float height, SceneObject content) =>
        Kit.Well(InnerWidth, height, content)
            .Add(Kit.Local(captionKey, 38, 860, align: SKTextAlign.Left).Coloured(Palette.Lilac).Top(-32));

    /// <summary>
    /// The picture and the count start empty. Attach gives back the component, not the object, so
    /// Build can list the cells and take each Owner for the row.
    /// </summary>
    private static UICell_UnitKill KillCell()
    {
        var thumbnail = Kit.Image(null, 114, 114);
        var kills = Kit.Text("", 40, 84);
        var frame = Kit.Image(Surfaces.Box(Tone.Flat(Palette.Lilac), 136, 136, 26)).Owner.Add(thumbnail.Owner);
        return Kit.Group("Kills", 136, 196, frame.Top(68), Kit.Icon("skull", 44).Bottom(28, -38), kills.Bottom(28, 24))
            .Attach(new UICell_UnitKill { heroThumbnail = thumbnail, killCountText = kills });
    }

    private static Button WayOn(string icon, string captionKey, Tone tone) =>
        Kit.Button(tone, 284, 190, Kit.Icon(icon, 80).Centre(0, 28), Kit.Local(captionKey, 42, 240).Centre(0, -44));
}
