using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Purrlieu.Generators.Tables;

/// <summary>Turns the <c>.tables</c> schemas into table classes, row classes and the catalogue that lists them.</summary>
[Generator]
public sealed class TableGenerator : IIncrementalGenerator
{
#pragma warning disable RS2008 // The generator is not shipped, so it keeps no release notes for its diagnostics.
    private static readonly DiagnosticDescriptor Mistake =
        new("TABLE1", "Mistake in a table schema", "{0}", "Schema", DiagnosticSeverity.Error, isEnabledByDefault: true);
#pragma warning restore RS2008

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var schemas = context.AdditionalTextsProvider
            .Where(file => file.Path.EndsWith(".tables", StringComparison.Ordinal))
            .Select((file, cancellation) => (file.Path, Text: file.GetText(cancellation)?.ToString() ?? ""))
            .Collect();
        context.RegisterSourceOutput(schemas, (output, files) => Generate(output, files));
    }

    private static void Generate(SourceProductionContext output, IEnumerable<(string Path, string Text)> files)
    {
        void Report(string path, int line, string message)
        {
            var start = new LinePosition(line, 0);
            output.ReportDiagnostic(Diagnostic.Create(Mistake, Location.Create(path, default, new(start, start)), message));
        }

        var families = files
            .OrderBy(file => file.Path, StringComparer.Ordinal)
            .Select(file => (file.Path, Tables: TableSchemaParser.Parse(file.Text, (line, text) => Report(file.Path, line, text))))
            .ToList();
        if (families.Count == 0)
            return;

        var all = families.SelectMany(family => family.Tables).ToList();
        var known = all.Select(table => table.Name).Append("_").ToList();
        foreach (var (path, tables) in families)
        {
            foreach (var field in tables.SelectMany(table => table.Fields))
            {
                foreach (var target in field.Targets.SelectMany(choices => choices.Split('|')).Except(known))
                    Report(path, field.Line, $"{field.Name} refers to \"{target}\", which is no table");
            }

            output.AddSource(Path.GetFileName(path) + ".g.cs", TableSource.Family(tables));
        }

        output.AddSource("TableCatalogue.g.cs", TableSource.Catalogue(all));
    }
}
