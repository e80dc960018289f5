namespace Varok.Foundation;

/// <summary>The topics of the <see cref="MessageDispather"/>.</summary>
public enum EMessage
{
    Update_Heart,
    Update_Mission,
    Update_HeroParty,
    Update_Attendance,
    DeSelectUnitTarget,
}
