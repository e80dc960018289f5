namespace Varok.UI.Cells;

/// <summary>One hero of the party on the result popup, with the kills of all his copies.</summary>
public sealed class UICell_UnitKill : Behaviour
{
    public required UiImage heroThumbnail { get; init; }
    public required Label killCountText { get; init; }

    public int slotIndex { get; private set; }

    public Action<int>? touchAction { get; private set; }

    public void SetData(int _slotIndex, int _uid, Action<int>? _touchAction)
    {
        (slotIndex, touchAction) = (_slotIndex, _touchAction);
        if (UserData.Instance.GetHeroData(_uid) is not { } hero)
        {
            Log.Error("error");
            return;
        }

        heroThumbnail.Sprite = MResourceManager.Instance.GetSpriteFromAtlas(hero.refData.thumbnailpath);
        killCountText.Text = UserData.Instance.GetBattleKillCount(_uid).Digits();
    }
}
