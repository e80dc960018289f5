using System.Reflection;

namespace Varok.Data;

/// <summary>The design tables. They are loaded once at start-up and never change.</summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    /// <summary>The row that gives the columns' types, which only the source generator reads.</summary>
    private const int TypeRow = 1;

    /// <summary>The reader of text resources: "Data/Level" is the file Data/Level.csv of the content folder.</summary>
    public static string? ReadTableFile(string resourceName) => ContentFiles.ReadText(resourceName + ".csv");

    public static Array CSVDeserialize(string text, Type type, bool hasSkipLine = true)
    {
        var rows = CSVSerializer.ParseCSV(text);
        if (hasSkipLine)
            rows.RemoveAt(TypeRow);
        return CSVSerializer.Deserialize(rows, type);
    }

    /// <summary>Loads the texts, ahead of the other tables. Any failure goes to the caller.</summary>
    public void LoadLocalization()
    {
        var text = LoadText(nameof(Localization));
        try
        {
            BindLocalizationData(typeof(Localization), text);
        }
        catch (Exception failure)
        {
            throw new InvalidDataException("Table Load Failed " + nameof(Localization), failure);
        }
    }

    /// <summary>Loads the other tables. A damaged one is logged and stays empty; a missing one fails the task.</summary>
    public async Task LoadDataAsync()
    {
        foreach (var name in tableNames.Where(name => name != nameof(Localization)))
        {
            var text = LoadText(name);
            try
            {
                var bind = typeof(DataManager).GetMethod($"Bind{name}Data")!.CreateDelegate<Action<Type, string>>(this);
                bind(typeof(DataManager).GetNestedType(name, BindingFlags.Public)!, text);
            }
            catch (Exception failure)
            {
                Log.Error("Table Load Failed " + name);
                Log.Warn($"{name}: {failure.Message}");
            }
        }
    }

    /// <summary>Fills the <see cref="ConfigTable"/>. A bad row is named in the log and leaves its field as it was.</summary>
    public async Task LoadConfigTable()
    {
        var unset = typeof(ConfigTable).GetFields().ToList();
        foreach (var row in CSVSerializer.ParseCSV(LoadText(nameof(ConfigTable))).Skip(TypeRow + 1))
        {
            try
            {
                var field = typeof(ConfigTable).GetField(row[0], CSVSerializer.AnyField);
                CSVSerializer.SetValue(ConfigTable.Instance, field, row[2]);
                unset.Remove(field!);
            }
            catch (Exception)
            {
                Log.Warn(row[0] + " invalid");
            }
        }

        if (unset.Count > 0)
            Log.Warn($"Table {nameof(ConfigTable)} gives no value for {string.Join(", ", unset.Select(field => field.Name))}.");
    }

    /// <summary>Start-up's place for deriving tables from the loaded ones. None needs deriving.</summary>
    public void MakeClientDT()
    {
    }

    private static string LoadText(string table)
    {
        var text = Utill.Load<string>("Data/" + table) ?? throw new FileNotFoundException($"The table {table} is missing.");

        // The format allows both, but no shipped table is empty or ends within a row.
        var rows = CSVSerializer.ParseCSV(text);
        if (rows.Count <= TypeRow + 1 || (rows[^1].Length < rows[0].Length && !text.EndsWith('\n')))
            Log.Warn($"Table {table} seems to be cut short.");
        return text;
    }

    /// <summary>A record without columns.</summary>
    public sealed class ObjTable;
}
