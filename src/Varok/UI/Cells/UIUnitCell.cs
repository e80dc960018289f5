namespace Varok.UI.Cells;

/// <summary>An owned hero in the heroes tab.</summary>
public sealed class UIUnitCell : Behaviour
{
    public required UiImage iconBGImage { get; init; }
    public required UiImage iconImage { get; init; }

    /// <summary>The mark of a hero who is in the party.</summary>
    public required SceneObject checkerObject { get; init; }

    public required UnitGradeInfo unitGradeInfo { get; init; }
    public required Button button { get; init; }

    public void SetData(int _index, int _uid, Action<int> _action)
    {
        if (UserData.Instance.GetHeroData(_uid) is not { } hero)
            return;

        checkerObject.IsActive = UserData.Instance.GetPartySlotIndexByUID(_uid) >= 0;
        CellLists.ShowUnit(hero.refData, iconImage, iconBGImage);
        unitGradeInfo.SetData(hero);
        if (TutorialStep.IsCurrent(TutorialStep.PickHero) && _uid == UserData.Instance.LocalData.TutorialSpawnedUnitUID)
            BecomeTutorialTarget().Forget();
        button.SetListener(() => _action(_index));
    }

    /// <summary>It waits for the list to have been laid out.</summary>
    private async Task BecomeTutorialTarget()
    {
        await Wait.NextFrame();
        iconImage.AddComponent<TutorialTouchEvent>().TutorialID = TutorialStep.PickHero;
        MGameManager.Instance.PlayNextTutorial();
    }
}
