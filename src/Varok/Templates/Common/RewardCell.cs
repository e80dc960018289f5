namespace Varok.Templates.Common;

/// <summary>The square that shows one reward.</summary>
public static class RewardCell
{
    /// <summary>The background of a rarity, which the asset registry hands out as "RatingBG_" and its number.</summary>
    public static Sprite Background(RARITY_TYPE rarity) => Surfaces.Box(Tone.Of(rarity), 160, 160, 26);

    public static UICell_Reward Create(float size = 160)
    {
        var background = Kit.Image(Background(RARITY_TYPE.COMMON), size, size);
        var thumbnail = Kit.Image(null, size * 0.76f, size * 0.76f);
        var count = Kit.Text("", MathF.Max(32, size * 0.24f), size - 18, align: SKTextAlign.Right);

        return Kit.Group("Reward", size, size, background.Owner, thumbnail.Centre(0, size * 0.03f))
            .Add(count.Bottom(count.Rect.Size.Y / 2 + 6))
            .Attach(new UICell_Reward { bgImage = background, thumbnail = thumbnail, countText = count });
    }

    public static List<UICell_Reward> CreateMany(int count, float size = 160) =>
        [.. Enumerable.Range(0, count).Select(_ => Create(size))];
}
