/*
 * Turns a SourceRow into an object of the schema's row type, setting its fields by reflection.
 * Build makes the row, Fill matches what was written to the fields, and Read converts a value by
 * the field's kind, checking references on the way. A malformed value throws and ends the filling
 * of that row, while an unknown reference is only reported and its value kept. TableImporter uses
 * one builder for all rows of a file, so the ids of a referenced table are gathered once.
 */
using System.Globalization;
using Proto;

namespace Purrlieu.Content;

/// <summary>Makes a table's rows from their sources, checking each value against the schema.</summary>
public sealed class RowBuilder(TableSchema schema, TableField[] fields, BuildContext context)
{
    private readonly Dictionary<string, HashSet<string>> idsByTable = [];

    /// <summary>Members that the source leaves out keep the schema's defaults. Mistakes are reported, and the rest goes on.</summary>
    public ITableRow Build(SourceRow source)
    {
        var row = (ITableRow)Activator.CreateInstance(schema.RowType)!;
        row.Id = source.Id;
        try
        {
            // Members set before a mistake stay set and those after it are not read, so a row
            // reports at most one thrown mistake.
            Fill(row, source);
        }
        catch (ContentException mistake)
        {
            context.Error(mistake.Place, mistake.Message);
        }

        return row;
    }

    private void Fill(ITableRow row, SourceRow source)
    {
        void Set(TableField field, object value) => schema.RowType.GetField(field.Name)!.SetValue(row, value);

        if (source.Yaml is not { } yaml)
        {
            // For an overlay, fields holds only the translated members, so a table with many
            // members can still take plain texts there if just one of them is a translated string.
            if (fields is not [{ Kind: FieldKind.String } only])
                throw new ContentException(source.Place, $"a row of {schema.Name} is not just a text: write it in YAML");
            CheckReference(source.Text, source.Place, TargetsAt(only, 0));
            Set(only, source.Text);
        }
        else if (yaml.IsMap || yaml.IsNull)
        {
            foreach (var entry in yaml.Entries)
            {
                var field = Array.Find(fields, field => field.Name == entry.Key) ?? throw entry.Error(
                    $"{schema.Name} has no member \"{entry.Key}\"{Spelling.Hint(entry.Key, fields.Select(field => field.Name))}");
                Set(field, Read(field, entry.Value));
            }
        }
        else
        {
            // A list or scalar in place of a map is short for the only field's value: with one
            // IntList field, [1, 2] sets that field to 1 and 2.
            var field = fields is [var only] ? only : throw yaml.Error($"a row of {schema.Name} is a map of its members");
            Set(field, Read(field, yaml));
        }
    }

    /// <summary>
    /// The last arm reads a list of lists: the minimum length and the targets by position apply to
    /// each inner list, and the outer one may be empty.
    /// </summary>
    private object Read(TableField field, YamlValue value) => field.Kind switch
    {
        FieldKind.Int => Number<int>(field, value, 0),
        FieldKind.Long => Number<long>(field, value, 0),
        FieldKind.Float => Number<float>(field, value, 0),
        FieldKind.String => Text(field, value, 0),
        FieldKind.IntList => List(field, value, Number<int>),
        FieldKind.FloatList => List(field, value, Number<float>),
        FieldKind.StringList => List(field, value, Text),
        _ => Items(field, value).Select(inner => IntegerList.WrapIntegerList(List(field, inner, Number<int>))).ToList(),
    };

    private static List<T> List<T>(TableField field, YamlValue value, Func<TableField, YamlValue, int, T> read)
    {
        // With targets by position, their number is the minimum and MinLength is not consulted:
        // three targets need at least three entries.
        var least = field.TargetsByPosition ? field.Targets.Length : field.MinLength;
        var entries = Items(field, value).Select((item, position) => read(field, item, position)).ToList();
        return entries.Count >= least ? entries : throw value.Error($"{field.Name} needs at least {least} entries here");
    }

    private static IEnumerable<YamlValue> Items(TableField field, YamlValue value) => value.IsList
        ? value.Items
        : throw value.Error($"{field.Name} takes {(field.Kind == FieldKind.IntListList ? "a list of lists" : "a list")}");

    private T Number<T>(TableField field, YamlValue value, int position)
        where T : struct, INumber<T>
    {
        var (style, wanted) = typeof(T) == typeof(float) ? (NumberStyles.Float, "a number") : (NumberStyles.Integer, "a whole number");
        // Overflow is refused in both forms: a whole number that is too large fails to parse, and
        // a float such as 1e99 becomes infinite and fails IsFinite.
        if (!value.IsScalar || !T.TryParse(value.Text, style, CultureInfo.InvariantCulture, out var number) || !T.IsFinite(number))
            throw value.Error($"{field.Name} takes {wanted}");
        // Ids are compared as text, so the parsed number is written out again: 007 looks for row
        // "7".
        CheckReference(number.ToString(null, CultureInfo.InvariantCulture), value.Place, TargetsAt(field, position));
        return number;
    }

    private string Text(TableField field, YamlValue value, int position)
    {
        var text = value.IsScalar ? value.Text : throw value.Error($"{field.Name} takes a text");
        CheckReference(text, value.Place, TargetsAt(field, position));
        return text;
    }

    /// <summary>
    /// Entries beyond the last positional target get no tables, which turns the check off for them.
    /// </summary>
    private static string[] TargetsAt(TableField field, int position) =>
        field.Targets.ElementAtOrDefault(field.TargetsByPosition ? position : 0) ?? [];

    private void CheckReference(string id, Place place, string[] tables)
    {
        // Empty and "0" count as no reference. Otherwise one table that has the id is enough.
        if (tables.Length > 0 && id is not ("" or "0") && !tables.Any(table => Ids(table).Contains(id)))
            context.Error(place, $"{string.Join(" or ", tables)} has no row \"{id}\"{Spelling.Hint(id, tables.SelectMany(Ids))}");
    }

    /// <summary>
    /// Takes the ids straight from the sources without building rows, so tables may refer to each
    /// other or to themselves without recursion.
    /// </summary>
    private HashSet<string> Ids(string table)
    {
        if (!idsByTable.TryGetValue(table, out var ids))
            idsByTable[table] = ids = [.. SourceRow.ReadAll(new TableFile(table), context).Select(row => row.Id)];
        return ids;
    }
}
