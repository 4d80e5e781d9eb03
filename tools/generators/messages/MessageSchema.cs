using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Purrlieu.Generators.Messages;

/// <summary>Reads and checks the schema files, reporting each mistake at its place.</summary>
internal sealed class MessageSchema(Action<Location, string> report)
{
    private const string AttributeRecord = "kvobject";

    private static readonly Regex Comment = new("//.*");
    private static readonly Regex FieldSyntax = new(@"^(?<type>\w+)(?<list>\[\])?\s+(?<name>\w+)$");

    private static readonly Regex DeclarationSyntax =
        new(@"(?:message\s+(?<name>\w+)\s*=\s*(?<id>\d+)|record\s+(?<name>\w+))\s*\{(?<fields>[^{}]*)\}|(?<stray>\S.*)");

    public List<Declaration> Declarations { get; } = [];

    public void Read(string path, SourceText text)
    {
        // Comments become blanks so that positions still point into the file.
        var source = Comment.Replace(text.ToString(), comment => new string(' ', comment.Length));
        foreach (Match match in DeclarationSyntax.Matches(source))
        {
            var span = new TextSpan(match.Index, match.Length);
            var location = Location.Create(path, span, text.Lines.GetLinePositionSpan(span));
            var id = match.Groups["id"];
            ushort number = 0;
            if (match.Groups["stray"].Success)
                report(location, "expected \"message name = id { ... }\" or \"record name { ... }\"");
            else if (id.Success && !ushort.TryParse(id.Value, out number))
                report(location, $"id {id.Value} does not fit 16 bits");
            else
                Declarations.Add(new(match.Groups["name"].Value, id.Success ? number : null, ReadFields(match, location), location));
        }
    }

    /// <summary>Checks what spans files: names, ids and references to records.</summary>
    public void Check()
    {
        HashSet<string> records = [AttributeRecord, .. Declarations.Where(d => !d.IsMessage).Select(d => d.Name)];
        HashSet<string> names = [];
        HashSet<ushort> ids = [];
        foreach (var declaration in Declarations)
        {
            if (!names.Add(declaration.Name))
                report(declaration.Location, $"\"{declaration.Name}\" is declared twice");
            if (declaration.Id is { } id && !ids.Add(id))
                report(declaration.Location, $"id {id} is used twice");
            if (declaration is { IsMessage: true, GoesToClient: false, GoesToServer: false })
                report(declaration.Location, "a message's name ends in _c2s or _s2c");
            foreach (var field in declaration.Fields.Where(f => f.IsRecord && !records.Contains(f.WireType)))
                report(declaration.Location, $"unknown type \"{field.WireType}\"");
        }
    }

    private List<WireField> ReadFields(Match declaration, Location location)
    {
        List<WireField> fields = [];
        foreach (var text in declaration.Groups["fields"].Value.Split(';').Select(f => f.Trim()).Where(f => f.Length > 0))
        {
            if (FieldSyntax.Match(text) is { Success: true, Groups: var groups })
                fields.Add(new(groups["type"].Value, groups["list"].Success, groups["name"].Value));
            else
                report(location, $"expected a type and a name, not \"{text}\"");
        }

        return fields;
    }
}
