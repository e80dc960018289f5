namespace Varok.Engine.Platform;

/// <summary>Where files live.</summary>
public interface IStorage
{
    /// <summary>The user's own folder, for the save, the preferences and the log. It exists.</summary>
    string DataFolder { get; }

    /// <summary>The read-only folder of tables, art and sounds that ships with the program.</summary>
    string ContentFolder { get; }
}
