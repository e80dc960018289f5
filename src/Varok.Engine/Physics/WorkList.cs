namespace Varok.Engine.Physics;

/// <summary>What a step has to visit, in the order of arrival. Nothing is taken out during a step.</summary>
internal sealed class WorkList<T> where T : class, IWorkListMember
{
    private readonly List<T> members = [];

    public T this[int index] => members[index];

    public void Enlist(T member)
    {
        if (member.IsListed)
            return;

        member.IsListed = true;
        members.Add(member);
    }

    /// <summary>Drops those with nothing left to do, and counts the rest. Newcomers are put behind them.</summary>
    public int Prune()
    {
        members.RemoveAll(static member => !(member.IsListed = member.IsBusy));
        return members.Count;
    }

    public void Clear() => members.Clear();
}
