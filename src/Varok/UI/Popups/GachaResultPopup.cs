/*
 * Steps through the drawn ids and ends with the list. SetData starts at index 0, ShowUpEffect
 * presents the hero at the current index, and ShowNext moves on until the ids run out and
 * ShowResultList takes over. One model at a time is on loan from the pool, held in heroObj. The
 * list given to SetData needs at least one id, because the first is shown straight away.
 */
namespace Varok.UI.Popups;

/// <summary>Presents the heroes of a summon one by one as live models, and then the whole draw as a list.</summary>
public sealed class GachaResultPopup : PopupBase
{
    private MHeroObj? heroObj;
    private IReadOnlyList<int> gachaList = [];
    private int index;

    public required Button showNextBtn { get; init; }
    public required Button skipToLastFrameBtn { get; init; }
    public required Button skipToResultBtn { get; init; }

    /// <summary>It has the triggers "ShowUpEffect" and "ShowResultList", and the state "GachaShowUpEffect".</summary>
    public required Animator animator { get; init; }

    public required Label unitNameText { get; init; }
    public required Label unitrarityText { get; init; }
    public required SceneObject unitPos { get; init; }
    public required UiImage unitRarityImage { get; init; }
    public required UnitGradeInfo unitGradeInfo { get; init; }
    public required UIGridView resultScrollView { get; init; }

    /// <summary>Takes the ids of the rows drawn, whose heroes the profile has been given already.</summary>
    public void SetData(IReadOnlyList<int> _gachaList)
    {
        (gachaList, index) = (_gachaList, 0);
        ShowUpEffect();
    }

    public void ShowUpEffect()
    {
        ClearPool();
        // The trigger comes before the lookups, so the animation is started even when the row or
        // the hero is not found and the texts stay as they were.
        animator.SetTrigger("ShowUpEffect");
        if (DataManager.Instance.GetGachaListData(gachaList[index]) is not { } draw
            || UserData.Instance.GetHeroDataByTID(draw.unitid) is not { } hero)
        {
            return;
        }

        heroObj = CellLists.SpawnModel(hero, unitPos);
        // The number rises with each draw: the first model gets the popup layer's order + 2, the
        // third + 4. Without a model the texts are still filled in.
        heroObj?.SetUIMode(index + GameConfig.CanvasPopupManagerLayerOrder + 2);
        unitNameText.Text = LocalizeManager.Instance.GetLocalString(hero.refData.unitname);
        unitGradeInfo.SetData(hero);
        unitrarityText.Text = hero.refData.unitrarity.GetEnumLocalization();
        unitRarityImage.Colour = MResourceManager.Instance.GetRarityColor(hero.refData.unitrarity);
    }

    public void ShowResultList()
    {
        animator.SetTrigger("ShowResultList");
        SpawnScrollItem();
    }

    public void SpawnScrollItem()
    {
        resultScrollView.UpdateContents([.. gachaList.Select(id => new UIGacharesultData(id))]);
        // The null takes away any click callback, so this list is only looked at.
        resultScrollView.OnCellClicked(null);
    }

    public void ClearPool()
    {
        if (heroObj is not null)
            Pool.Return(heroObj.Owner);
        // ClearPool runs before each hero and again on hiding; forgetting the model here keeps it
        // from being returned twice.
        heroObj = null;
    }

    protected override void Created()
    {
        base.Created();
        showNextBtn.AddListener(ShowNext);
        // Normalised time 1 is the end of the state, so the effect jumps to its last frame while
        // the same hero stays on show.
        skipToLastFrameBtn.AddListener(() => animator.Play("GachaShowUpEffect", normalizedTime: 1));
        skipToResultBtn.AddListener(ShowResultList);
    }

    protected override void Disabled() => ClearPool();

    private void ShowNext()
    {
        // With 3 ids, two clicks bring up indices 1 and 2, and the third makes the index 3 and
        // opens the list.
        if (++index < gachaList.Count)
            ShowUpEffect();
        else
            ShowResultList();
    }
}
