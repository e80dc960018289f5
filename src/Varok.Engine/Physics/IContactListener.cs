namespace Varok.Engine.Physics;

/// <summary>A behaviour that hears, while it runs, of the contacts of the triggers on its own object.</summary>
public interface IContactListener
{
    /// <summary>A trigger began to overlap a collider of another object. Either may be switched off from here.</summary>
    void ContactBegan(Collider other);
}
