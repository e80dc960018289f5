namespace Varok.Playing;

/// <summary>The table row of a projectile. The model names its template; times are milliseconds.</summary>
public sealed record Shot(string Model, int Speed = 8, int Lifetime = 3000, int AfterHitLifetime = 0, bool Tracks = true);
