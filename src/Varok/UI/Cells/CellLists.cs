namespace Varok.UI.Cells;

/// <summary>What panels and popups do alike with their lists of cells.</summary>
public static class CellLists
{
    /// <summary>Gives every cell back to the pool and empties the list.</summary>
    public static void ReturnToPool<T>(this List<T> cells) where T : Behaviour
    {
        cells.ForEach(cell => Pool.Return(cell.Owner));
        cells.Clear();
    }

    /// <summary>Shows and fills one fixed cell for each item, as far as the cells go, and hides those that are left.</summary>
    public static void Fill<TItem>(
        this IReadOnlyList<UICell_Reward> cells, IReadOnlyList<TItem> items, Action<UICell_Reward, TItem> fill)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].SetActive(i < items.Count);
            if (i < items.Count)
                fill(cells[i], items[i]);
        }
    }

    /// <summary>Shows a unit's thumbnail on the background of its rarity.</summary>
    public static void ShowUnit(DataManager.Unitinfo unit, UiImage thumbnail, UiImage background)
    {
        thumbnail.Sprite = MResourceManager.Instance.GetSpriteFromAtlas(unit.thumbnailpath);
        background.Sprite = MResourceManager.Instance.GetRarityBackground(unit.unitrarity);
    }

    /// <summary>Borrows a hero's model from the pool and stands it on a parent in the interface.</summary>
    public static MHeroObj? SpawnModel(UnitData hero, SceneObject parent) =>
        MResourceManager.Instance.GetPrefab(hero.refData.prefabname) is { } template
            ? Pool.Spawn<MHeroObj>(template, parent)
            : null;
}
