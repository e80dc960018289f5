namespace Varok.Engine.Physics;

/// <summary>What a ray met first, and where.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point);
