namespace Varok.Foundation;

/// <summary>What covers an item.</summary>
public enum ITEM_STATUS
{
    NONE,
    BOXED,
    SPIDERWEB,
}
