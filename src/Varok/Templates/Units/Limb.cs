namespace Varok.Templates.Units;

/// <summary>The names that clips find a unit's objects by. A drawing has only the parts it needs.</summary>
public static class Limb
{
    public const string Shadow = "shadow";

    /// <summary>A cape, a tail, wings or a flag.</summary>
    public const string Back = "back";

    public const string BackLeg = "legBack";
    public const string FrontLeg = "legFront";
    public const string Head = "head";
    public const string OffHand = "offhand";
    public const string Weapon = "weapon";
    public const string Sails = "sails";

    /// <summary>Holds all parts but the shadow, and leans and squashes about the feet.</summary>
    public const string Figure = "Figure";

    /// <summary>The trigger of a melee attack, with the streak that the weapon leaves in the air.</summary>
    public const string Blow = "Blow";
}
