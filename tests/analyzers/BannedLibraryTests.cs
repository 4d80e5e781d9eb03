/*
 * Checks that game code calling a wrapped library directly gets RS0030, the banned-symbol
 * diagnostic, with a message naming the engine part to use instead.
 */
namespace Purrlieu.Analyzers.Tests;

public class BannedLibraryTests
{
    [Theory]
    [InlineData("SDL", "SDL3", "Purrlieu.Engine and Purrlieu.Engine.Audio")]
    [InlineData("Silk.NET.OpenGL", "GL", "Purrlieu.Engine.Rendering")]
    [InlineData("SkiaSharp", "SKCanvas", "Purrlieu.Engine.UI, Purrlieu.Engine.Rendering")]
    [InlineData("HarfBuzzSharp", "Font", "Purrlieu.Engine.UI")]
    [InlineData("Jitter2.Dynamics", "RigidBody", "Purrlieu.Engine.Physics")]
    [InlineData("NLua", "Lua", "Purrlieu.Engine.Scripting")]
    [InlineData("KeraLua", "Lua", "Purrlieu.Engine.Scripting")]
    [InlineData("SharpGLTF.Schema2", "ModelRoot", "Purrlieu.Engine.Models")]
    public void Naming_a_library_under_the_engine_fails_the_build(string space, string type, string instead)
    {
        // A stand-alone declaration of the library type lets the call compile without the real
        // package, since Analyze fails on any compile error.
        var library = $$"""namespace {{space}} { public class {{type}} { public static void Open() { } } }""";

        var reported = GameCode.Analyze($"{space}.{type}.Open();", library).Where(d => d.Id == "RS0030").ToList();

        // Assert.All passes on an empty list, so this has to be checked as well.
        Assert.NotEmpty(reported);
        Assert.All(reported, d => Assert.Contains($"go through the engine ({instead})", d.GetMessage()));
    }

    [Fact]
    public void The_engine_itself_may_be_named()
    {
        Assert.DoesNotContain(GameCode.Analyze("other.Destroy();"), d => d.Id == "RS0030");
    }
}
