namespace Varok.Templates.Stages;

/// <summary>Turns a placed enemy to where the party will come from, once the unit has noted which way it is drawn.</summary>
internal sealed class Lookout(MBaseObj unit, float watchedX) : Behaviour
{
    protected override void FirstFrame() => unit.Face(watchedX);
}
