/*
 * Lays out a hero's card and attaches the UnitInfoPopup that receives its parts. Build makes the
 * changing texts empty and the hero's images without a sprite, and passes them to the popup by
 * field. Where the card has two states, both are built on the same spot: growing and grown for the
 * power, upgrade and maxed for the button. Figure and Caption give the small boxes and their lilac
 * headings a common look.
 */
namespace Varok.Templates.Popups;

/// <summary>A hero's card: portrait, power, figures, grade, and the buttons to equip and upgrade.</summary>
public static class HeroDetailsTemplate
{
    private const float PortraitSize = 380;
    private const float ColumnWidth = 440;

    /// <summary>The middle of the column beside the portrait.</summary>
    private const float ColumnX = 205;

    private const float ButtonWidth = 410;
    private const float ButtonHeight = 170;

    public static SceneObject Build()
    {
        var name = Kit.Title();
        var background = Kit.Image(null, PortraitSize, PortraitSize);
        var portrait = Kit.Image(null, PortraitSize * 0.82f, PortraitSize * 0.82f);
        // The halo goes in before the portrait, so it glows between the portrait and the
        // background. At 340 it reaches past the portrait's 311.6.
        background.Owner.Add(Lights.Halo(SKColors.White.WithAlpha(130), PortraitSize - 40), portrait.Owner.Floating(5));
        var rarity = Kit.Text("", 46, ColumnWidth - 60);
        var rarityRibbon = Kit.Ribbon(rarity, Tone.White, ColumnWidth, 110);

        var (power, nextPower, maxPower) = (Kit.Text("", 54, 170), Kit.Text("", 54, 170), Kit.Text("", 68, 380));
        // Each number is 170 wide and set 120 off the middle, so it begins 35 from the middle and
        // clears the 56-wide arrow by 7.
        var growing = Kit.Group("Growing", ColumnWidth, 90, power.Centre(-120), Kit.Icon("arrow_right", 56).Owner)
            .Add(nextPower.Coloured(Tone.Confirm.Light).Centre(120));
        // Takes the same place in the power box as the growing group; the popup gets the two as
        // combatDefaltObj and combatMaxObj.
        var grown = maxPower.Coloured(Tone.Gold.Light).Owner;
        var powerBox = Kit.Well(ColumnWidth, 250, Kit.Icon("power", 92).Top(72, -130), growing.Bottom(72), grown.Bottom(72))
            .Add(Caption("heroinfo_power", 44, 250).Top(76, 50));

        var (hp, damage, count) = (Kit.Text("", 52, 240), Kit.Text("", 52, 240), Kit.Text("", 52, 240));
        // Three boxes of 270 and two gaps of 20 come to 850, the width of the grade box below.
        var figures = Kit.Row(
            20,
            Figure("heart", "heroinfo_hp", hp),
            Figure("attack", "heroinfo_damage", damage),
            Figure("crowd", "heroinfo_count", count));
        var grade = GradeBar.Create(560);
        var gradeBox = Kit.Well(850, 130, Caption("heroinfo_grade", 40, 200).Left(125), grade.Right(320));

        var equipText = Kit.Text("", 54, ButtonWidth - 60);
        var equip = Kit.Button(Tone.Confirm, ButtonWidth, ButtonHeight, equipText.Owner);
        var cost = Kit.Text("", 46, 170, align: SKTextAlign.Left);
        var upgrade = Kit.Button(
            Tone.Gold,
            ButtonWidth,
            ButtonHeight,
            Kit.Local("heroinfo_upgrade", 46, ButtonWidth - 60).Top(48),
            Kit.Icon("soul", 56).Bottom(46, -52),
            cost.Bottom(44, 68));
        // Has the size and place of the upgrade button but takes no presses, so it serves as a
        // notice.
        var maxed = Kit.Button("heroinfo_max", Tone.Grey, ButtonWidth, ButtonHeight);
        maxed.IsInteractable = false;

        // The dim button goes both to Kit.Popup and to the popup's dimmBtn, and the two must be
        // the same instance.
        var (close, dim) = (Kit.CloseButton(), new Button());
        var window = Kit.Window(name, 940, 1180, close, background.Top(290, -235), rarityRibbon.Top(155, ColumnX))
            .Add(powerBox.Top(355, ColumnX), figures.Top(630), gradeBox.Top(845))
            .Add(equip.Bottom(135, -220).TutorialTarget(TutorialStep.EquipHero))
            .Add(upgrade.Bottom(135, 220), maxed.Bottom(135, 220));

        var root = Kit.Popup(window.Centre(0, -50), dim);
        return root.With(new UnitInfoPopup
        {
            openAnim = root.Get<Animator>(),
            closeBtn = close,
            dimmBtn = dim,
            euipToggleBtn = equip,
            euipToggleText = equipText,
            upgradeBtn = upgrade,
            maxUpgradeBtn = maxed,
            unitIconImage = portrait,
            unitBGImage = background,
            textRarityBG = rarityRibbon,
            heroNameText = name,
            unitrarityText = rarity,
            combatPowerText = power,
            nextCombatPowerText = nextPower,
            maxCombatPowerText = maxPower,
            hpText = hp,
            damageText = damage,
            countText = count,
            upgradeCostText = cost,
            combatDefaltObj = growing,
            combatMaxObj = grown,
            unitGradeInfo = grade,
        });
    }

    private static SceneObject Figure(string icon, string captionKey, Label value) =>
        Kit.Well(270, 250, Kit.Icon(icon, 96).Top(68), value.Bottom(96), Caption(captionKey, 34, 240).Bottom(38));

    private static Label Caption(string key, float size, float width) => Kit.Local(key, size, width).Coloured(Palette.Lilac);
}
