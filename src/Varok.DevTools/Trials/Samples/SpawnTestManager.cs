namespace Varok.DevTools.Trials.Samples;

/// <summary>Replaces a pooled item at each press of a button, by way of the message bus.</summary>
public sealed class SpawnTestManager : Behaviour
{
    private SceneObject? spawnItem;

    public required Button spawnButton { get; init; }

    public required Template spawnTestItemPrefab { get; init; }

    public void SpawnItem()
    {
        if (spawnItem is not null)
            Pool.Return(spawnItem);
        spawnItem = Pool.Spawn(spawnTestItemPrefab, Owner, Vector3.Zero);
    }

    protected override void Created()
    {
        MessageDispather.Receive(EMessage.Update_HeroParty).Subscribe(_ => SpawnItem()).BindTo(this);
        spawnButton.AddListener(() => MessageDispather.Publish(EMessage.Update_HeroParty));
    }
}
