namespace Varok.Engine.Scenes;

/// <summary>The hooks of a <see cref="Behaviour"/> that the frame loop calls only on types that override them.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    FirstFrame = 1,
    PhysicsStep = 2,
    Frame = 4,
    Animate = 8,
    LateFrame = 16,
    FitCamera = 32,
}
