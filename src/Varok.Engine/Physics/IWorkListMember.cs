namespace Varok.Engine.Physics;

/// <summary>Something that a <see cref="WorkList{T}"/> keeps for as long as it has work to do.</summary>
internal interface IWorkListMember
{
    /// <summary>For the list's use only.</summary>
    bool IsListed { get; set; }

    bool IsBusy { get; }
}
