namespace Varok.Templates.World;

/// <summary>
/// Shows the country. It is painted anew when a stage changes hands, so that the screen is covered once, and not by a layer
/// each for ground, territories and scenery.
/// </summary>
internal sealed class LandView : Drawable
{
    private readonly Dictionary<int, StageStatus> statusByStage = [];
    private Sprite? picture;

    public void Show(int stage, StageStatus status)
    {
        if (statusByStage.TryGetValue(stage, out var shown) && shown == status)
            return;

        statusByStage[stage] = status;
        picture?.Free();
        picture = null;
    }

    /// <summary>A battle covers the whole map, and needs the room.</summary>
    protected override void Disabled() => picture?.FreePixels();

    protected override void Destroyed() => picture?.Free();

    protected override void Draw(Painter painter)
    {
        picture ??= new LandPicture(
            conquered: FrontOf(status => status == StageStatus.Occupation),
            known: FrontOf(status => status != StageStatus.Lock)).ToSprite();
        painter.Draw(picture, Painter.ArtToWorld * Owner.LocalToWorld);
    }

    /// <summary>Stages open and fall in order, so the last one of a kind bounds them all.</summary>
    private Spline FrontOf(Func<StageStatus, bool> kind) =>
        Country.Provinces.LastOrDefault(province => statusByStage.TryGetValue(province.Stage, out var status) && kind(status))
            ?.Front ?? Country.LairFront;
}
