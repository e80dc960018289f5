namespace Varok.Templates.Common;

/// <summary>The sprites that tables and cells ask for by name.</summary>
public static class Atlases
{
    public static SpriteAtlas Common() => new(
    [
        .. Enum.GetValues<RARITY_TYPE>()
            .Select(rarity => KeyValuePair.Create($"RatingBG_{(int)rarity}", RewardCell.Background(rarity))),
        new("Popup_Sub_BTN_On", MenuPopups.LanguageFace(isChosen: true)),
        new("Popup_Sub_BTN_Off", MenuPopups.LanguageFace(isChosen: false)),
    ]);

    /// <summary>A thumbnail for each unit, named after its drawing.</summary>
    public static SpriteAtlas Icons() => new(Roster.All.Select(unit => KeyValuePair.Create(unit.Name, Thumbnail.Of(unit))));
}
