namespace Varok.Templates.World;

/// <summary>The part of a tile's look that is painted into the land. Switching it on has the land show it.</summary>
internal sealed class GroundLook(LandView land, int stage, StageStatus status) : Behaviour
{
    protected override void Enabled() => land.Show(stage, status);
}
