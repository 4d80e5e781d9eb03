/*
 * Builds the asset of a table or of its translation from the sources that belong to it. Import
 * finds the schema by the table's name without its variant endings, then either publishes the rows
 * or lays the translated rows over those of the original. ReadRows serves both, and refuses bad
 * ids before RowBuilder sees them. Publish is also the way in for tables without sources.
 */
using System.Text;
using Proto;

namespace Purrlieu.Content;

/// <summary>Joins the rows and texts below GameData into the game's table files.</summary>
public sealed class TableImporter : Importer
{
    public override int Priority => 1;

    /// <summary>
    /// Sources of the same table share one path, so they end up in one asset.
    /// </summary>
    public override string? AssetPathOf(string source) => TableFile.Of(source)?.AssetPath;

    public override EngineObject Import(BuildContext context)
    {
        var file = TableFile.Of(context.Source)!;
        // Variants share a schema: "items_review_language_de" looks up "items", while the file
        // that it translates is "items_review".
        if (!TableCatalogue.Schemas.TryGetValue(file.TableName, out var schema))
        {
            var hint = Spelling.Hint(file.TableName, TableCatalogue.Schemas.Keys);
            throw new ContentException(new Place(context.Source), $"there is no table \"{file.TableName}\"{hint}");
        }

        if (file.Translates is not { } original)
            return Publish(file, ReadRows(file, schema, schema.Fields, context).Values, context);

        // The game needs an overlay row for every id, so what is not translated yet stays English.
        var translated = Array.FindAll(schema.Fields, field => field.IsTranslated);
        if (translated.Length == 0)
            throw new ContentException(new Place(context.Source), $"{schema.Name} has nothing to translate");
        // The original is read with all fields and sets the order and the allowed ids. The overlay
        // is read with the translated fields only, so naming another member there is an error.
        var rows = ReadRows(original, schema, schema.Fields, context);
        foreach (var (id, row) in ReadRows(file, schema, translated, context, rows.Keys))
            rows[id] = row;
        return new TextAsset(TableWriter.Write(rows.Values, translated));
    }

    /// <summary>Makes a table's asset, and the plain copy that the sandbox reads.</summary>
    public static TextAsset Publish(TableFile file, IEnumerable<ITableRow> rows, BuildContext context)
    {
        var text = TableWriter.Write(rows, TableCatalogue.Schemas[file.TableName].Fields);
        context.AddFile(TableFolder.PathOf(file.Name), Encoding.UTF8.GetBytes(text));
        return new TextAsset(text);
    }

    private static OrderedDictionary<string, ITableRow> ReadRows(
        TableFile file, TableSchema schema, TableField[] fields, BuildContext context, ICollection<string>? allowedIds = null)
    {
        context.DependOn(schema.RowType);
        var builder = new RowBuilder(schema, fields, context);
        var places = new Dictionary<string, Place>();
        var rows = new OrderedDictionary<string, ITableRow>();
        foreach (var source in SourceRow.ReadAll(file, context))
        {
            // A refused row is reported once and skipped, and the others go on. Of two rows with
            // the same id the first stays. Without allowedIds, the last check lets every id
            // through.
            if (source.Id.Length == 0 || source.Id.AsSpan().ContainsAny('"', '\\', '\n'))
                context.Error(source.Place, "an id cannot be empty or hold a quote, a backslash or a line break");
            else if (!places.TryAdd(source.Id, source.Place))
                context.Error(source.Place, $"{file.Name} already has a row \"{source.Id}\", at {places[source.Id]}");
            else if (allowedIds?.Contains(source.Id) == false)
                context.Error(source.Place, $"{schema.Name} has no row \"{source.Id}\" to translate{Spelling.Hint(source.Id, allowedIds)}");
            else
                rows[source.Id] = builder.Build(source);
        }

        return rows;
    }
}
