namespace Varok.Foundation;

/// <summary>What an object is doing.</summary>
public enum ObjStatus
{
    Idle,
    Walk,
    Attack,
}
