/*
 * Turns shader source into a Shader's properties, keywords, queue and passes. Parse drives Read,
 * which offers each line to ReadDirective and adds the lines it declines to the current section's
 * GLSL; an include calls Read again, so its text lands where the directive stood. The sections are
 * joined into passes once the whole source is read. An instance serves one parse, as its sections
 * and property text are not cleared.
 */
using System.Globalization;
using System.Text;

namespace Purrlieu.Engine.Rendering;

/// <summary>Splits a shader file into its directives and the GLSL of its passes; see docs/content/shaders.md.</summary>
internal sealed class ShaderParser(Shader shader, string file, Func<string, string?>? include)
{
    private const int MaxKeywords = 16;

    private readonly StringBuilder properties = new();
    private readonly List<Section> sections = [new()];
    private readonly HashSet<string> including = [];
    private bool hasColor;

    /// <summary>The text before the first pass, which all passes share, or the text of one pass.</summary>
    private Section Current => sections[^1];

    public Shader Parse(string source)
    {
        (shader.Name, shader.File) = ("", file);
        Read(source, file);
        var shared = sections[0];
        // With no #pass, the shared text alone makes one pass: the section added here is empty and
        // brings only the state, so nothing is doubled.
        foreach (var pass in sections.Count > 1 ? sections[1..] : [new Section { State = shared.State }])
        {
            // Uniforms come first, so a property can be declared anywhere, even in a later pass,
            // and be seen by both stages of every pass.
            var common = $"{properties}{shared.Common}{pass.Common}";
            shader.Passes.Add(new ShaderPass(
                shader, pass.State, $"{common}{shared.Vertex}{pass.Vertex}", $"{common}{shared.Fragment}{pass.Fragment}"));
        }

        shader.ShowsShadows = shader.Passes.Exists(pass => pass.Features.HasFlag(ShaderFeatures.SunShadows));
        return shader.Name.Length > 0 ? shader : throw new InvalidDataException($"{file}:1: #shader \"name\" is missing");
    }

    private void Read(string source, string from)
    {
        foreach (var (index, line) in source.Split('\n').Index())
        {
            try
            {
                if (!ReadDirective(line.Split("//")[0].Trim()))
                    Current.Writing.AppendLine(line);
            }
            catch (FormatException error)
            {
                // An error in an included file is already an InvalidDataException when it reaches
                // the outer Read, which does not catch it, so the message keeps the innermost file
                // and line.
                throw new InvalidDataException($"{from}:{index + 1}: {error.Message}");
            }
        }
    }

    private bool ReadDirective(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words)
        {
            case ["#shader", _, ..]:
                // The outermost name wins, so a variant can be a name, some macros and an include of another shader.
                shader.Name = shader.Name.Length > 0 ? shader.Name : Quoted(line);
                break;
            case ["#include", _, ..]: Include(Quoted(line)); break;
            case ["#queue", var queue]: shader.Queue = (int)Number(queue); break;
            case ["#keywords", .. var keywords]: AddKeywords(keywords); break;
            case ["#property", var type, var name, .. var rest]: AddProperty(Choice<PropertyKind>(type), name, rest); break;
            // A pass starts from the state set before the first #pass; state directives after it
            // touch that pass alone.
            case ["#pass", ..]: sections.Add(new Section { State = sections[0].State }); break;
            // The choice lasts until the next #vertex, #fragment or #pass, even past the end of an
            // included file.
            case ["#vertex"]: Current.Writing = Current.Vertex; break;
            case ["#fragment"]: Current.Writing = Current.Fragment; break;
            case ["#blend", var mode]: Current.State.Blend = Choice<BlendMode>(mode); break;
            case ["#cull", var mode]: Current.State.Cull = Choice<CullMode>(mode); break;
            case ["#depth", var mode]: Current.State.Depth = Choice<DepthMode>(mode); break;
            case ["#shadow", var mode]: Current.State.Shadow = Choice<ShadowMode>(mode); break;
            case ["#color", "off"]: Current.State.DepthOnly = true; break;
            case ["#once"]: Current.State.Once = true; break;
            default: return false;
        }

        return true;
    }

    private void Include(string name)
    {
        var source = BuiltInShaders.Files.GetValueOrDefault(name) ?? include?.Invoke(name)
            ?? throw new FormatException($"the included file \"{name}\" does not exist");
        // The set holds the includes now open, and the name leaves it after the read, so a file
        // may be included twice in turn but not from within itself.
        if (!including.Add(name))
            throw new FormatException($"\"{name}\" includes itself");

        Read(source, name);
        including.Remove(name);
    }

    private void AddKeywords(string[] keywords)
    {
        // A keyword's place in the list is its bit in Shader.MaskOf, so new ones go at the end and
        // repeats are dropped.
        shader.Keywords.AddRange(keywords.Except(shader.Keywords).ToArray());
        if (shader.Keywords.Count > MaxKeywords)
            throw new FormatException($"a shader has at most {MaxKeywords} keywords");
    }

    private void AddProperty(PropertyKind kind, string name, string[] rest)
    {
        // The first declaration holds, so a variant can give an included property another default.
        if (!shader.Properties.TryAdd(name, kind))
            return;

        shader.Defaults.Set(name, rest is ["=", .. var value] ? Value(value) : Vector4.Zero);
        properties.AppendLine(
            $"uniform {kind switch { PropertyKind.Float => "float", PropertyKind.Texture => "sampler2D", _ => "vec4" }} {name};");
        // A texture brings a tiling uniform too, with scale 1 and offset 0 unless declared
        // earlier: _MainTex gives _MainTex_Tiling.
        if (kind == PropertyKind.Texture)
            AddProperty(PropertyKind.Vector, Shader.TilingKey(name).ToString(), ["=", "1", "1", "0", "0"]);
        else if (kind == PropertyKind.Color && !hasColor)
            (shader.MainColor, hasColor) = (name, true);
    }

    private static Vector4 Value(string[] words)
    {
        // Missing hex digits become F, so #ff8000 is read as ff8000FF, about (1, 0.502, 0, 1) with
        // full alpha.
        var numbers = words is [['#', .. var hex]]
            ? Convert.FromHexString(hex.PadRight(8, 'F')).Select(channel => channel / 255f)
            : words.Select(Number);
        // The zeros pad short lists, and the constructor takes the first four numbers: "0.5 1"
        // gives (0.5, 1, 0, 0).
        return new Vector4([.. numbers, 0, 0, 0, 0]);
    }

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>
    /// Splitting at the quotes must give three parts, so exactly one quoted name is accepted, and
    /// it may hold spaces.
    /// </summary>
    private static string Quoted(string line) =>
        line.Split('"') is [_, var text, _] ? text : throw new FormatException("a name in quotes must follow");

    private static T Choice<T>(string word) where T : struct, Enum => Enum.TryParse<T>(word, ignoreCase: true, out var value)
        ? value
        : throw new FormatException($"\"{word}\" is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    private sealed class Section
    {
        public PassState State;

        public Section() => Writing = Common;

        public StringBuilder Common { get; } = new();
        public StringBuilder Vertex { get; } = new();
        public StringBuilder Fragment { get; } = new();
        public StringBuilder Writing { get; set; }
    }
}
