/*
 * Follows the summon popup from its build-up to the result list, with draws taken from the game's
 * own data. Open hands the popup the draw ids and runs the game until the popup is found. One test
 * goes hero by hero with a press and Next, the other jumps to the results with Skip; both read
 * unitPos for the hero on show.
 */
namespace Varok.Tests.UI;

public class SummonRevealTests
{
    [Fact]
    public void A_press_cuts_the_build_up_short_and_Next_starts_it_again_for_each_hero()
    {
        using var game = Play.From(Profiles.Late);
        var draws = Draws(3);
        var popup = Open(game, draws);

        foreach (var draw in draws)
        {
            // Holds at the start of each round, which shows that Next has hidden the hero and
            // begun a new build-up.
            Assert.Equal((0, false), (popup.unitPos.Opacity, game.CanPress(popup.showNextBtn)));

            game.Click(Display.Size / 2);
            game.Step();

            var unit = DataManager.Instance.UnitinfoDic[draw.unitid];
            Assert.Equal(1, popup.unitPos.Opacity);
            // Exactly one model means that the previous hero was removed before this one was
            // shown.
            Assert.Single(popup.unitPos.AllBelow<MHeroObj>());
            Assert.True(game.Shows(LocalizeManager.Instance.GetLocalString(unit.unitname)));
            game.Press(popup.showNextBtn);
        }

        Assert.Equal(draws.Length, popup.Owner.AllBelow<UIGachaResultCell>().Count());
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Skip_shows_all_ten_draws_below_the_first_hero_who_outlives_the_popup()
    {
        using var game = Play.From(Profiles.Late);
        var draws = Draws(10);
        var popup = Open(game, draws);
        Assert.False(game.CanPress(popup.closeBtn));

        game.Press(popup.skipToResultBtn).Click(Display.Size / 2);

        var cells = popup.Owner.AllBelow<UIGachaResultCell>().ToList();
        var model = Assert.Single(popup.unitPos.AllBelow<MHeroObj>());
        Assert.Equal(draws.Select(draw => draw.count.Digits()), cells.Select(cell => cell.countText.Text));
        Assert.All(cells, cell => Assert.True(popup.resultScrollView.Owner.Get<UiRect>().Contains(cell.Position)));
        Assert.Equal(1, popup.unitPos.Opacity);

        game.Press(popup.closeBtn!);

        // Closing destroys the popup but not the hero model, which is only stopped.
        Assert.Equal((true, false, false), (popup.IsDestroyed, model.IsDestroyed, model.IsRunning));
    }

    /// <summary>
    /// Draws of different units make the name check meaningful. Take returns fewer if the data has
    /// too few units.
    /// </summary>
    private static DataManager.GachaList[] Draws(int count) =>
        [.. DataManager.Instance.GachalistArray.DistinctBy(draw => draw.unitid).Take(count)];

    private static GachaResultPopup Open(Play game, DataManager.GachaList[] draws)
    {
        PopupManager.Instance.Show<GachaResultPopup>().SetData([.. draws.Select(draw => draw.id)]);
        return game.RunUntil<GachaResultPopup>();
    }
}
