/*
 * Checks the rule on null tests of engine objects, by compiling short bodies with GameCode.Analyze
 * and filtering the reports by the analyzer's Id. The engine's == also counts a destroyed object
 * as null, while "is null", "?." and "??" look only at the reference and bypass that operator.
 */
namespace Purrlieu.Analyzers.Tests;

public class EngineObjectNullTests
{
    [Theory]
    [InlineData("if (node is null) return;", "is null")]
    [InlineData("if (node is not null) node.Destroy();", "is not null")]
    [InlineData("node?.Destroy();", "?.")]
    [InlineData("var name = node?.Name;", "?.")]
    [InlineData("var found = node ?? other;", "??")]
    [InlineData("node ??= other;", "??=")]
    public void A_null_test_that_misses_a_destroyed_object_fails_the_build(string body, string written)
    {
        // Single also fails when one test is reported twice.
        var diagnostic = Assert.Single(GameCode.Analyze(body), d => d.Id == EngineObjectNullTestAnalyzer.Id);

        Assert.Equal(Microsoft.CodeAnalysis.DiagnosticSeverity.Error, diagnostic.Severity);
        Assert.Equal($"'{written}' takes a destroyed SceneObject for a live one; test engine objects with == null or != null", diagnostic.GetMessage());
    }

    [Fact]
    public void Each_step_of_a_chain_of_engine_objects_is_reported()
    {
        // The first "?." tests node and the second tests its Parent, hence two reports.
        var reported = GameCode.Analyze("var parent = node?.Parent?.Parent;").Where(d => d.Id == EngineObjectNullTestAnalyzer.Id);

        Assert.Equal(2, reported.Count());
    }

    [Fact]
    public void A_type_parameter_bound_to_engine_objects_counts_as_one()
    {
        // The body is empty, so the report can only come from Lookup, where nothing but the
        // constraint ties T to EngineObject.
        var diagnostic = Assert.Single(GameCode.Analyze("", """
            public static class Lookup
            {
                public static string? NameOf<T>(T? item) where T : Purrlieu.Engine.EngineObject => item?.ToString();
            }
            """), d => d.Id == EngineObjectNullTestAnalyzer.Id);

        Assert.Contains("'?.'", diagnostic.GetMessage());
    }

    /// <summary>
    /// text and thing are no engine objects, so for them the reference tests stay allowed.
    /// </summary>
    [Theory]
    [InlineData("if (node == null) return;")]
    [InlineData("if (node != null) node.Destroy();")]
    [InlineData("var found = node != null ? node : other;")]
    [InlineData("var length = text?.Length ?? 0;")]
    [InlineData("var count = thing?.Count; thing ??= new Thing(); if (thing is null) return;")]
    public void Equality_tests_and_tests_of_other_objects_pass(string body)
    {
        var reported = GameCode.Analyze(body);

        Assert.DoesNotContain(reported, d => d.Id == EngineObjectNullTestAnalyzer.Id);
    }
}
