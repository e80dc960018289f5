namespace Varok.Engine.Navigation;

/// <summary>An agent as it was when the crowd's step began, so that the order in which agents move makes no difference.</summary>
internal readonly record struct CrowdMember(
    NavAgent Agent, Vector2 Position, Vector2 Heading, Vector2 Velocity, float Radius, int Priority, bool IsWalking);
