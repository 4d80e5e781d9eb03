/*
 * Lets a node take in pieces and other templates by name. Include asks FindPiece for YAML and
 * applies it in a scope of its own; a name without such YAML is loaded as a built template and
 * grafted onto the node. Names are sought from where they were written, nearest first. The builder
 * counts the nesting depth to stop pieces that include themselves.
 */
namespace Purrlieu.Content;

internal sealed partial class TemplateBuilder
{
    private const string ParametersKey = "params";
    private const string PiecesKey = "pieces";
    private const string PiecesFolder = "_pieces/";
    private const int MaxIncludeDepth = 24;

    private readonly HashSet<string> parameterNames = [];
    private int includeDepth;

    /// <summary>The scope inside a piece: its parameters, as given or by their defaults.</summary>
    private static Scope ScopeOf(YamlValue piece, YamlValue file, List<YamlEntry> arguments)
    {
        // The scope has no outer one, so a piece sees only its own parameters, not those of the
        // template that includes it.
        var scope = new Scope(file);
        foreach (var (name, fallback) in ParametersOf(piece))
        {
            // The last argument of a name wins. A default may use parameters declared before it:
            // with w: 2 and h: $(w*2), giving w as 3 makes h 6. The empty text keeps a parameter
            // without a value known to Get.
            var given = arguments.FindLast(argument => argument.Key == name)?.Value;
            scope.Set(name, given ?? scope.Fill(fallback) ?? new YamlValue(fallback.Place, ""));
        }

        return scope;
    }

    private static IReadOnlyList<YamlEntry> ParametersOf(YamlValue piece) => piece.IsMap ? piece[ParametersKey]?.Entries ?? [] : [];

    /// <summary>Applies the pieces, templates or models that a node uses; gives the keys that were their parameters.</summary>
    private HashSet<string> Include(TemplateNode node, YamlValue? names, IReadOnlyList<YamlEntry> entries, Scope scope)
    {
        HashSet<string> taken = [];
        foreach (var name in names?.OneOrMany ?? [])
        {
            if (FindPiece(name, scope) is not var (piece, file))
            {
                Graft(node, context.LoadTemplateData(name.Text, name.Place) ?? throw NoSuchPiece(name, scope));
                continue;
            }

            taken.UnionWith(ParametersOf(piece).Select(parameter => parameter.Key));
            parameterNames.UnionWith(taken);
            // Arguments are filled in the including scope, the only one that knows their names.
            // One that comes out null is dropped, so the piece's default applies.
            var arguments = entries.Where(entry => taken.Contains(entry.Key)).Select(scope.Fill).OfType<YamlEntry>().ToList();
            if (includeDepth >= MaxIncludeDepth)
            {
                // Not a content error, which would be caught at each level and let the ring go round again.
                throw new InvalidDataException($"\"{name.Text}\" ({name.Place}) includes itself");
            }

            includeDepth++;
            try
            {
                Apply(node, piece, ScopeOf(piece, file, arguments));
            }
            finally
            {
                // Lowered even when a content error leaves Apply, or later includes would start
                // too deep.
                includeDepth--;
            }
        }

        return taken;
    }

    /// <summary>Looks among the file's own pieces, in each "_pieces" folder upwards, then for a template's source.</summary>
    private (YamlValue Piece, YamlValue File)? FindPiece(YamlValue name, Scope scope)
    {
        if (scope.File.IsMap && scope.File[PiecesKey]?[name.Text] is { } local)
            return (local, scope.File);

        // Other extensions cannot name a YAML source, so Include loads them as built data.
        if (Path.GetExtension(name.Text) is not ("" or TemplateImporter.Extension or TemplateImporter.SourceExtension))
            return null;

        var source = Path.ChangeExtension(name.Text, TemplateImporter.SourceExtension);
        // The file that holds the name is skipped, so a piece can include another of the same name
        // from a folder further up.
        var path = PieceFolders(name.Place.File).Select(folder => folder + source)
            .Concat([SourceTree.Join(SourceTree.FolderOf(name.Place.File), source), source])
            .FirstOrDefault(path => path != name.Place.File && context.Exists(path));
        // The source is both piece and file, so names inside it find its own "pieces" first.
        return path == null ? null : (context.Values.Shared(path), context.Values.Shared(path));
    }

    /// <summary>
    /// Dropping the final slash makes the folder look like a file in its parent: a/b/c gives
    /// a/b/_pieces/, a/_pieces/ and _pieces/.
    /// </summary>
    private static IEnumerable<string> PieceFolders(string file) => SourceTree.FolderOf(file) is { Length: > 0 } folder
        ? PieceFolders(folder[..^1]).Prepend(folder + PiecesFolder)
        : [PiecesFolder];

    private ContentException NoSuchPiece(YamlValue name, Scope scope)
    {
        // Candidates lose folder and extension, to be compared in the form in which a name is
        // written.
        var shared = PieceFolders(name.Place.File)
            .SelectMany(context.Files, (folder, file) => Path.ChangeExtension(file[folder.Length..], null));
        var local = scope.File.IsMap ? scope.File[PiecesKey]?.Entries.Select(entry => entry.Key) ?? [] : [];
        var hint = Spelling.Hint(name.Text, [.. shared, .. local, .. context.AssetPaths()]);
        return name.Error($"there is no piece or template \"{name.Text}\"{hint}");
    }

    /// <summary>Makes a built template's root and this node one.</summary>
    private static void Graft(TemplateNode node, TemplateNode built)
    {
        // The built root is given up, so links to it must move to the node; links to nodes below
        // it stay valid because those nodes move over.
        foreach (var link in built.Tree().SelectMany(inner => inner.Components).SelectMany(NodeLinker.LinksIn))
            link.Node = link.Node == built ? node : link.Node;

        (node.Position, node.Rotation, node.Scale) = (built.Position, built.Rotation, built.Scale);
        (node.Active, node.Layer, node.Tag) = (built.Active, built.Layer ?? node.Layer, built.Tag);
        // Adds the same records, not copies, after the node's own, so a link's Component still
        // points at a live record.
        node.Components.AddRange(built.Components);
        built.Children.ForEach(child => node.AddChild(child));
    }
}
