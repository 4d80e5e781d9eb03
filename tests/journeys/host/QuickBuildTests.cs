using System.Diagnostics;

namespace Purrlieu.Journeys;

/// <summary>
/// The README's command on a small checkout of its own that uses the repository's up-to-date check: it builds nothing when
/// nothing changed, and everything that a change touches otherwise.
/// </summary>
public sealed class QuickBuildTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("purrlieu-quick-build-");

    // The summary of a build names a task or a target only when it ran.
    private readonly (string Compiler, string Restorer, string Referencer) summary = (" Csc ", " RestoreTask ", " ResolveAssemblyReferences ");

    public QuickBuildTests()
    {
        Write("Directory.Build.props", """
            <Project>
              <PropertyGroup>
                <UseArtifactsOutput>true</UseArtifactsOutput>
                <RepositoryRoot>$(MSBuildThisFileDirectory)</RepositoryRoot>
              </PropertyGroup>
            </Project>
            """);

        // Stands in for the content build: it copies the sources into the pack and stamps them.
        Write("src/app/App.csproj", $"""
            <Project Sdk="Microsoft.NET.Sdk">
              <PropertyGroup>
                <OutputType>Exe</OutputType>
                <TargetFramework>net10.0</TargetFramework>
                <ImplicitUsings>enable</ImplicitUsings>
                <ContentOut>$(RepositoryRoot)artifacts</ContentOut>
              </PropertyGroup>
              <Target Name="BuildContent" AfterTargets="Build" Condition="'$(SkipContent)' != 'true'">
                <ItemGroup>
                  <ContentSource Include="$(RepositoryRoot)content/**" />
                </ItemGroup>
                <Copy SourceFiles="@(ContentSource)" DestinationFolder="$(OutDir)pack" />
                <Hash ItemsToHash="@(ContentSource->'%(FullPath) %(ModifiedTime)')">
                  <Output TaskParameter="HashResult" PropertyName="PackDigest" />
                </Hash>
                <WriteLinesToFile File="$(ContentOut)/pack.stamp" Lines="$(PackDigest)" Overwrite="true" />
              </Target>
              <Import Project="{Repository.PathOf("tools/build/UpToDate.targets")}" />
            </Project>
            """);
        Write("src/app/Program.cs", """Console.Write($"{File.ReadAllText(AppContext.BaseDirectory + "pack/greeting.txt")} {Version.Text}");""");
        Write("src/app/Version.cs", """static class Version { public const string Text = "one"; }""");
        Write("content/greeting.txt", "hello");
    }

    [Fact]
    public void An_unchanged_checkout_builds_nothing_and_every_kind_of_change_is_built()
    {
        Assert.Contains(summary.Compiler, Build());
        Assert.Equal("hello one", Run());

        var unchanged = Build();
        Assert.DoesNotContain(summary.Compiler, unchanged);
        Assert.DoesNotContain(summary.Restorer, unchanged);
        Assert.DoesNotContain(summary.Referencer, unchanged);
        Assert.Equal("hello one", Run());

        Write("src/app/Version.cs", """static class Version { public const string Text = "two"; }""");
        Assert.Equal("hello two", Run());

        Write("content/greeting.txt", "hi");
        Assert.Equal("hi two", Run());

        // A file that comes with an old time, as from an archive, is a change all the same.
        Write("src/app/Extra.cs", "static class Extra { }", DateTime.UtcNow.AddYears(-1));
        Assert.Contains(summary.Compiler, Build());
        Assert.DoesNotContain(summary.Referencer, Build());

        // Until a build succeeds again, the whole build is walked, even when the sources go back as they were.
        var version = root.FullName + "/src/app/Version.cs";
        var before = File.GetLastWriteTimeUtc(version);
        Write("src/app/Version.cs", "static class Version {");
        Assert.Contains("error", Build(succeeds: false));
        Write("src/app/Version.cs", """static class Version { public const string Text = "two"; }""", before);
        Assert.Contains(summary.Referencer, Build());
        Assert.Equal("hi two", Run());
    }

    public void Dispose() => root.Delete(recursive: true);

    private void Write(string file, string text, DateTime? time = null)
    {
        var path = Path.Combine(root.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        File.SetLastWriteTimeUtc(path, time ?? DateTime.UtcNow);
    }

    private string Build(bool succeeds = true) =>
        Dotnet(succeeds, "build", "-c", "Release", "src/app", "-nologo", "-v:n", "-clp:PerformanceSummary");

    private string Run() => Dotnet(true, "run", "-c", "Release", "--project", "src/app").Trim();

    private string Dotnet(bool succeeds, params string[] arguments)
    {
        var command = new ProcessStartInfo("dotnet", arguments)
        {
            WorkingDirectory = root.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // The test host's own build settings are not the player's.
        foreach (var name in command.Environment.Keys.Where(name => name.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)).ToList())
            command.Environment.Remove(name);
        command.Environment["MSBUILDDISABLENODEREUSE"] = "1";

        using var dotnet = Process.Start(command)!;
        var error = dotnet.StandardError.ReadToEndAsync();
        var output = dotnet.StandardOutput.ReadToEnd();
        dotnet.WaitForExit();
        Assert.True((dotnet.ExitCode == 0) == succeeds, $"dotnet {string.Join(' ', arguments)} ended with {dotnet.ExitCode}:\n{output}\n{error.Result}");
        return output;
    }
}
