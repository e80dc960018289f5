namespace Varok.Foundation;

/// <summary>The animations of a slot.</summary>
public enum SLOT_ANIM_TYPE
{
    ACTIVE = 1,
    UNACTIVE = 2,
}
