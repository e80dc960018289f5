using System.Globalization;
using System.Reflection;
using System.Text;

namespace Varok.Data;

/// <summary>Reads the text of the design tables into records, matching columns to fields by name.</summary>
public static class CSVSerializer
{
    /// <summary>The separator of all the game's tables.</summary>
    public const char Separator = '|';

    internal const BindingFlags AnyField = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private const char Quote = '"';
    private const string IdAfterByteOrderMark = "\uFEFFid";

    /// <summary>
    /// Splits any text into rows of cells. Empty lines and an empty last cell are dropped. Between quotes the separator and line
    /// breaks are ordinary text, \n is a line break, and "" or \" is a quote.
    /// </summary>
    public static List<string[]> ParseCSV(string text, char separator = Separator)
    {
        List<string[]> rows = [];
        List<string> row = [];
        var cell = new StringBuilder();
        var isQuoted = false;

        for (var i = 0; i < text.Length; i++)
        {
            char? next = i + 1 < text.Length ? text[i + 1] : null;
            switch (text[i])
            {
                case '\\' or Quote when isQuoted && next == Quote:
                    cell.Append(Quote);
                    i++;
                    break;
                case '\\' when isQuoted && next == 'n':
                    cell.Append('\n');
                    i++;
                    break;
                case Quote when isQuoted:
                    EndCell();
                    isQuoted = false;
                    if (next == separator)
                        i++;
                    break;
                case Quote:
                    isQuoted = true;
                    break;
                case '\r' or '\n' when !isQuoted:
                    EndRow();
                    break;
                case var character when !isQuoted && character == separator:
                    EndCell();
                    break;
                case var character:
                    cell.Append(character);
                    break;
            }
        }

        EndRow();
        return rows;

        void EndCell()
        {
            row.Add(cell.ToString());
            cell.Clear();
        }

        void EndRow()
        {
            if (cell.Length > 0)
                EndCell();
            if (row.Count > 0)
                rows.Add([.. row]);
            row.Clear();
        }
    }

    /// <inheritdoc cref="CreateArray"/>
    public static Array Deserialize(List<string[]> rows, Type type) => CreateArray(type, rows);

    /// <summary>One record for each row after the first, which names the columns in any case.</summary>
    public static Array CreateArray(Type type, List<string[]> rows)
    {
        var records = Array.CreateInstance(type, rows.Count - 1);
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public);
        var fieldNames = fields.Select(field => field.Name.ToLowerInvariant()).ToList();
        var fieldInfos = fieldNames.Zip(fields).ToDictionary();
        var table = rows[0].Index().ToDictionary(column => column.Item.ToLowerInvariant(), column => column.Index);

        for (var i = 1; i < rows.Count; i++)
            records.SetValue(Create(rows[i], table, type, fieldNames, fieldInfos), i - 1);
        return records;
    }

    /// <summary>A record from one row. A field without a column keeps its default and is named in the log.</summary>
    public static object Create(
        string[] cols, Dictionary<string, int> table, Type type, List<string> fieldNames,
        Dictionary<string, FieldInfo> fieldInfos)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var name in fieldNames)
        {
            if (table.TryGetValue(name, out var column))
            {
                SetValue(record, fieldInfos[name], cols.ElementAtOrDefault(column));
                continue;
            }

            if (table.ContainsKey(IdAfterByteOrderMark))
                Log.Info("ddd " + name);
            Log.Info("n " + name);
        }

        return record;
    }

    /// <summary>A record from one row, matching private fields too, and in exact case.</summary>
    public static object Create(string[] cols, Dictionary<string, int> table, Type type)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(AnyField))
        {
            if (table.TryGetValue(field.Name, out var column))
                SetValue(record, field, cols.ElementAtOrDefault(column));
        }

        return record;
    }

    /// <summary>A record from a listing with one row for each field.</summary>
    public static object CreateIdValue(Type type, List<string[]> rows, int id_col = 0, int val_col = 1)
    {
        var record = Activator.CreateInstance(type)!;
        var listing = rows.Skip(1)
            .Where(row => !string.IsNullOrEmpty(row.ElementAtOrDefault(id_col)))
            .ToDictionary(row => row[id_col].TrimEnd(' '));

        foreach (var field in type.GetFields(AnyField))
        {
            if (listing.TryGetValue(field.Name, out var row))
                SetValue(record, field, row.ElementAtOrDefault(val_col));
            else
                Log.Info("Miss " + field.Name);
        }

        return record;
    }

    /// <summary>Converts a cell to the field's type and stores it. An empty cell changes nothing, and needs no field.</summary>
    public static void SetValue(object v, FieldInfo? fieldinfo, string? value)
    {
        if (string.IsNullOrEmpty(value))
            return;

        ArgumentNullException.ThrowIfNull(fieldinfo);
        fieldinfo.SetValue(v, ConvertCell(value, fieldinfo.FieldType));
    }

    private static object ConvertCell(string cell, Type type)
    {
        if (type.GetElementType() is { } elementType)
        {
            var pieces = cell.Split(',');
            var array = Array.CreateInstance(elementType, pieces.Length);
            for (var i = 0; i < pieces.Length; i++)
                array.SetValue(ConvertPlain(pieces[i], elementType), i);
            return array;
        }

        if (type.IsEnum)
            return ConvertEnum(cell, type);

        // Spreadsheets export computed whole numbers with a fraction. They are rounded, a half to the even neighbour.
        if (cell.Contains('.') && (type == typeof(int) || type == typeof(long) || type == typeof(short)))
            return Convert.ChangeType(ConvertPlain(cell, typeof(float)), type);

        return ConvertPlain(cell, type);
    }

    /// <summary>
    /// A member's exact name, or its value in decimal digits. Spaces, another case, a list of members and a number that no
    /// member has all fail, where the general parser would take them.
    /// </summary>
    private static object ConvertEnum(string cell, Type type)
    {
        if (Array.IndexOf(Enum.GetNames(type), cell) >= 0)
            return Enum.Parse(type, cell);

        if (long.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            && Enum.ToObject(type, number) is var member && Enum.IsDefined(type, member)
            && Convert.ToInt64(member, CultureInfo.InvariantCulture) == number)
        {
            return member;
        }

        throw new FormatException($"{type.Name} has no member {cell}.");
    }

    // Fractions are parsed apart because the general conversion skips commas, and would read 1,5 as 15.
    private static object ConvertPlain(string text, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Single => (object)float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
        TypeCode.Double => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
    };
}
