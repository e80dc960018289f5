namespace Varok.Data;

/// <summary>How far the player has come with a stage.</summary>
public enum StageStatus
{
    /// <summary>Playable, and not cleared yet.</summary>
    Normal,

    /// <summary>Cleared.</summary>
    Occupation,

    /// <summary>The stage before it is not cleared yet.</summary>
    Lock,
}
