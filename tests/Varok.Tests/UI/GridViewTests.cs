/*
 * Checks a two-column scrolling grid through what its cells were told to show. Show puts a grid
 * under a camera and canvas, fills it with ids equal to their indexes and steps one frame; the
 * tests then scroll, select, click or drag. The nested Cell records the item and selection it
 * receives, and ItemsShown and CellOf read those records back. The shop test instead drives a
 * popup inside a running game.
 */
namespace Varok.Tests.UI;

public sealed class GridViewTests
{
    private const int Columns = 2;
    private const float RowHeight = 200;
    private const float ViewHeight = 3 * RowHeight;

    [Fact]
    public void A_long_list_makes_cells_only_for_the_view_and_reuses_them()
    {
        using var host = new HeadlessHost();
        var grid = Show(host, 999);
        // Inactive cells count here, so the later comparison also notices a cell that was made and
        // then hidden.
        var made = grid.Owner.AllBelow<Cell>(includeInactive: true).ToList();
        Assert.Equal(Enumerable.Range(0, 4 * Columns), ItemsShown(grid));

        grid.JumpTo(998, Alignment.Lower);
        host.Step();

        // Items 0 to 998 fill 500 rows, the last holding 998 alone. Four rows from 992 therefore
        // show seven items, one fewer than the eight cells made.
        Assert.Equal(Enumerable.Range(992, 7), ItemsShown(grid));
        Assert.Equal(made, grid.Owner.AllBelow<Cell>(includeInactive: true));

        grid.UpdateContents([new GridItemData(42)]);
        Assert.Equal([42], ItemsShown(grid));
    }

    /// <summary>
    /// Heights are measured from the middle of the grid: in a view of 600, a cell of 200 touching
    /// the top edge has its centre at 300 - 100 = 200.
    /// </summary>
    [Theory]
    [InlineData(Alignment.Upper, RowHeight)]
    [InlineData(Alignment.Middle, 0)]
    [InlineData(Alignment.Lower, -RowHeight)]
    public void A_scroll_takes_its_time_to_bring_the_item_to_its_place(Alignment alignment, float heightInView)
    {
        using var host = new HeadlessHost();
        var grid = Show(host, 100);

        grid.ScrollTo(61, 0.4f, Ease.Linear, alignment);
        // Halfway through the 0.4 seconds the grid must still be short of item 61; the next 0.3
        // seconds carry it past the end.
        host.Run(0.2);
        Assert.DoesNotContain(61, ItemsShown(grid));

        host.Run(0.3);
        Assert.Equal(heightInView, grid.Owner.ToLocal(CellOf(grid, 61).Position).Y, 0.5f);
        Assert.Equal(61, grid.Context.SelectedIndex);
    }

    [Fact]
    public void Only_a_change_of_selection_refreshes_the_cells()
    {
        using var host = new HeadlessHost();
        var grid = Show(host, 4);

        grid.UpdateSelection(2);
        grid.UpdateSelection(2);
        grid.UpdateSelection(-1);

        // The first -1 comes from filling the grid. The repeated 2 adds nothing, while clearing
        // the selection does.
        Assert.Equal([-1, 2, -1], CellOf(grid, 0).SelectionsSeen);
    }

    [Fact]
    public void A_reused_cell_reports_the_item_it_shows_now_and_a_drag_reports_nothing()
    {
        using var host = new HeadlessHost();
        var grid = Show(host, 100);
        List<int> clicked = [];
        // This click comes before a handler is registered, so it must neither reach the list nor
        // cause a problem.
        host.Click(CellOf(grid, 0).Owner);
        grid.OnCellClicked(clicked.Add);

        grid.JumpTo(51);
        host.Step();
        host.Click(CellOf(grid, 51).Owner);
        var start = Play.ScreenPoint(CellOf(grid, 51).Owner);
        host.Drag(start, start + new Vector2(0, 60));

        Assert.Equal([51], clicked);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void The_shop_popup_remembers_the_chosen_item_only_while_it_is_open()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var shop = PopupManager.Instance.Show<ShopPopup>();
        var before = UserData.Instance.ShopSelectedItem;
        shop.SelectCell(0);
        Assert.Equal(before, UserData.Instance.ShopSelectedItem);

        // Popup and grid get the same list, so index 1 means id 80 in both.
        shop.shopItemDatas = [new(70), new(80), new(90)];
        shop.gridView.UpdateContents(shop.shopItemDatas);

        game.Settle().Press(shop.Owner.AllBelow<ShopItemCell>().ElementAt(1).button!);
        Assert.Equal(80, UserData.Instance.ShopSelectedItem);

        game.Press(shop.closeBtn!);
        Assert.Equal(-1, UserData.Instance.ShopSelectedItem);
    }

    private static UIGridView Show(HeadlessHost host, int count)
    {
        var grid = Kit.Grid(600, ViewHeight, new GridMetrics(Columns, new Vector2(RowHeight), Vector2.Zero), () =>
        {
            var button = new Button();
            return UiRect.Sized("Cell", RowHeight, RowHeight).With(button, new Cell { button = button });
        });
        Scene.Add(new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -10) }.With(new Camera()));
        Scene.Add(ScreenCanvas.Create("Canvas", 0).Add(grid.Owner));
        grid.UpdateContents([.. Enumerable.Range(0, count).Select(id => new GridItemData(id))]);
        host.Step();
        return grid;
    }

    private static IEnumerable<int> ItemsShown(UIGridView grid) => grid.Owner.AllBelow<Cell>().Select(cell => cell.Item).Order();

    /// <summary>
    /// Single throws if the item is not on show or is shown twice, so scroll to it first.
    /// </summary>
    private static Cell CellOf(UIGridView grid, int item) => grid.Owner.AllBelow<Cell>().Single(cell => cell.Item == item);

    private sealed class Cell : UIGridCell
    {
        public int Item { get; private set; }

        /// <summary>
        /// The history belongs to the cell object and outlives a change of item.
        /// </summary>
        public List<int> SelectionsSeen { get; } = [];

        public override void UpdateContent(GridItemData itemData)
        {
            Item = itemData.id;
            SelectionsSeen.Add(Context!.SelectedIndex);
        }
    }
}
