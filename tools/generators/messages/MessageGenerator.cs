using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Purrlieu.Generators.Messages;

/// <summary>Turns the .messages files of a project into message classes, records and their lookup tables.</summary>
[Generator]
public sealed class MessageGenerator : IIncrementalGenerator
{
#pragma warning disable RS2008 // The generator is never released on its own, so its rules need no release notes.
    private static readonly DiagnosticDescriptor SchemaError =
        new("MSG001", "Mistake in the message schema", "{0}", "Schema", DiagnosticSeverity.Error, isEnabledByDefault: true);
#pragma warning restore RS2008

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.AdditionalTextsProvider.Where(file => file.Path.EndsWith(".messages", StringComparison.Ordinal));
        context.RegisterSourceOutput(files.Collect(), Generate);
    }

    private static void Generate(SourceProductionContext context, ImmutableArray<AdditionalText> files)
    {
        if (files.IsEmpty)
            return;

        var schema = new MessageSchema((place, text) => context.ReportDiagnostic(Diagnostic.Create(SchemaError, place, text)));
        foreach (var file in files.OrderBy(file => file.Path, StringComparer.Ordinal))
        {
            if (file.GetText(context.CancellationToken) is { } text)
                schema.Read(file.Path, text);
        }

        schema.Check();
        context.AddSource("Messages.g.cs", MessageSource.Write(schema.Declarations));
    }
}
