namespace Varok.Engine.Physics;

/// <summary>Something that a <see cref="Roster{T}"/> keeps for as long as it has work to do.</summary>
internal interface IRosterMember
{
    /// <summary>For the roster's use only.</summary>
    bool IsListed { get; set; }

    bool IsBusy { get; }
}
