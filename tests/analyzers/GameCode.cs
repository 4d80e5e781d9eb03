/*
 * Gives the analyzer tests one entry point, Analyze, which wraps a method body in a small game
 * class and compiles it with a miniature engine and any extra sources. It first asserts that
 * everything compiles, then runs the project's own analyzers and the banned-API ones over it.
 * Reports located in the miniature engine are left out, so tests see only those on their own code.
 * The framework references and analyzers are created once and shared by all calls.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Purrlieu.Analyzers.Tests;

/// <summary>Compiles a few lines the way the game is compiled and gives back what its analyzers report.</summary>
internal static class GameCode
{
    // The least of the engine that the rules look at: destroyed objects equal null under ==.
    private const string Engine = """
        namespace Purrlieu.Engine
        {
            public abstract class EngineObject
            {
                public bool IsDestroyed { get; set; }
                public static bool operator ==(EngineObject? a, EngineObject? b) =>
                    a is null ? b is null || b.IsDestroyed : b is null ? a.IsDestroyed : ReferenceEquals(a, b);
                public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);
                public override bool Equals(object? obj) => ReferenceEquals(this, obj);
                public override int GetHashCode() => 0;
            }

            public sealed class SceneObject : EngineObject
            {
                public SceneObject? Parent { get; set; }
                public string Name { get; set; } = "";
                public void Destroy() => IsDestroyed = true;
            }
        }
        """;

    /// <summary>
    /// The runtime gives the paths of its assemblies as one joined string, so snippets compile
    /// against the framework that the tests run on.
    /// </summary>
    private static readonly ImmutableArray<MetadataReference> Framework =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    private static readonly ImmutableArray<DiagnosticAnalyzer> Analyzers = [new EngineObjectNullTestAnalyzer(), new OneLineBodyBraceAnalyzer(), .. BannedApiAnalyzers()];

    /// <summary>What the game's rules report in a method body and in the sources compiled beside it.</summary>
    public static ImmutableArray<Diagnostic> Analyze(string body, params string[] sources)
    {
        // The body may use the four parameters, and a bare return compiles because Run is void.
        // With $$, single braces are plain text and only {{body}} is filled in.
        var game = $$"""
            using Purrlieu.Engine;

            public class Thing { public int Count; }

            public class GameCode
            {
                public void Run(SceneObject? node, SceneObject other, Thing? thing, string? text)
                {
                    {{body}}
                }
            }
            """;
        // Kept in a variable because the filter at the end recognises this tree by reference.
        var engine = CSharpSyntaxTree.ParseText(Engine, new CSharpParseOptions(LanguageVersion.Preview));
        var trees = new[] { game }.Concat(sources).Select(source => CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Preview))).Prepend(engine);
        var compilation = CSharpCompilation.Create("Game", trees, Framework,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A snippet with a typing error could yield no reports and let a test that expects none
        // pass, so errors stop it here. Warnings are let through.
        var errors = compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));

        // The analyzer finds its list among the additional files by the name BannedSymbols.txt, so
        // the tests run against the game's real list.
        var banned = new FileText(Repository.PathOf("src/game/BannedSymbols.txt"));
        var options = new AnalyzerOptions([banned]);
        var reported = compilation.WithAnalyzers(Analyzers, options).GetAnalyzerDiagnosticsAsync().Result;
        return [.. reported.Where(diagnostic => diagnostic.Location.SourceTree != engine)];
    }

    private static IEnumerable<DiagnosticAnalyzer> BannedApiAnalyzers()
    {
        // The folder is read from metadata built into the test assembly; Single throws unless
        // exactly one entry has this key.
        var folder = typeof(GameCode).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "BannedApiAnalyzers").Value!;
        var assembly = Assembly.LoadFrom(Path.Combine(folder, "Microsoft.CodeAnalysis.CSharp.BannedApiAnalyzers.dll"));
        // Abstract bases and helper types in the assembly are passed over, as only concrete
        // classes marked as analyzers can be created and run.
        return assembly.GetTypes()
            .Where(type => !type.IsAbstract && typeof(DiagnosticAnalyzer).IsAssignableFrom(type) && type.GetCustomAttribute<DiagnosticAnalyzerAttribute>() != null)
            .Select(type => (DiagnosticAnalyzer)Activator.CreateInstance(type)!);
    }

    private sealed class FileText(string path) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(File.ReadAllText(path), Encoding.UTF8);
    }
}
