using System.Text.Json;
using System.Text.RegularExpressions;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content;

/// <summary>Imports ".shader" files, together with the files beside them that they include.</summary>
public sealed partial class ShaderImporter : Importer
{
    public const string Extension = ".shader";

    public override string? AssetPathOf(string source) => source.EndsWith(Extension) ? source : null;

    public override EngineObject Import(BuildContext context)
    {
        try
        {
            return Shader.Parse(context.ReadText(), context.Source, name =>
                context.Exists(Beside(name)) ? context.ReadText(Beside(name)) : null);
        }
        catch (InvalidDataException error) when (error.Message.Split(':', 3) is [var file, var line, var text])
        {
            throw new ContentException(new Place(file == context.Source ? file : Beside(file), int.Parse(line)), text.Trim());
        }

        string Beside(string name) => SourceTree.Join(SourceTree.FolderOf(context.Source), name);
    }

    /// <summary>The path of each of the content's shaders, by the name that it gives itself.</summary>
    public static SortedDictionary<string, string> PathsByName(BuildContext context)
    {
        var paths = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in context.AssetPaths(Extension))
        {
            var name = NameLine().Match(context.ReadText(path)).Groups[1].Value;
            if (name != "" && !paths.TryAdd(name, path))
                throw new ContentException(new Place(path), $"{paths[name]} is also named \"{name}\"");
        }

        return paths;
    }

    [GeneratedRegex("^#shader \"(.*)\"", RegexOptions.Multiline)]
    private static partial Regex NameLine();
}

/// <summary>Writes the list by which the game finds a shader's asset from its name.</summary>
public sealed class ShaderList : Recipe
{
    public override void Plan(BuildPlan plan) =>
        plan.Add("Shader/sfile.txt", context =>
            new TextAsset(JsonSerializer.SerializeToUtf8Bytes(ShaderImporter.PathsByName(context))));
}

/// <summary>Lets importers and recipes give their materials any shader.</summary>
public static class ShaderLookup
{
    /// <summary>The engine's or the content's shader of that name; fails the job when there is none.</summary>
    public static Shader FindShader(this BuildContext context, string name, Place? place = null)
    {
        if (Shader.FindBuiltIn(name) is { } builtIn)
            return builtIn;

        var paths = ShaderImporter.PathsByName(context);
        return paths.TryGetValue(name, out var path) ? context.Load<Shader>(path) : throw new ContentException(
            place ?? new Place(context.Source),
            $"there is no shader \"{name}\"{Spelling.Hint(name, paths.Keys.Concat(Shader.BuiltInNames))}");
    }
}
