namespace Varok.Foundation;

/// <summary>Whether an object stands or walks.</summary>
public enum OBJ_TYPE
{
    BUILDING,
    CHARACTER,
}
