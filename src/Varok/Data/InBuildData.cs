namespace Varok.Data;

/// <summary>Data that ships inside the build as JSON. It has no members, and so nothing to save.</summary>
public sealed class InBuildData
{
    public void SaveData()
    {
    }
}
