/*
 * Checks the brace rule from both sides: bodies whose braces must be reported, with their number,
 * and bodies that may keep them.
 */
namespace Purrlieu.Analyzers.Tests;

public class OneLineBodyBraceTests
{
    /// <summary>
    /// Each braced body counts by itself, so the chain of if, else if and else gives 3.
    /// </summary>
    [Theory]
    [InlineData("if (node == null)\n{\n    return;\n}", 1)]
    [InlineData("foreach (var letter in text!)\n{\n    other.Destroy();\n}", 1)]
    [InlineData("while (node != null)\n{\n    node = node.Parent;\n}", 1)]
    [InlineData("if (node == null)\n{\n    return;\n}\nelse if (text == null)\n{\n    other.Destroy();\n}\nelse\n{\n    node.Destroy();\n}", 3)]
    public void Braces_around_a_body_of_one_line_are_reported(string body, int count)
    {
        var reported = GameCode.Analyze(body).Where(d => d.Id == OneLineBodyBraceAnalyzer.Id).ToList();

        Assert.Equal(count, reported.Count);
        Assert.All(reported, d => Assert.EndsWith("is one line; write it without braces", d.GetMessage()));
    }

    /// <summary>
    /// Braces stay where the body or the condition spans lines, where another branch needs them, or
    /// around a comment. A declaration cannot stand as a bare body in C#, and without braces the
    /// nested if would capture the else.
    /// </summary>
    [Theory]
    [InlineData("if (node == null)\n    return;")]
    [InlineData("if (node == null)\n{\n    other.Destroy();\n    return;\n}")]
    [InlineData("if (node == null)\n{\n    return;\n}\nelse\n{\n    other.Destroy();\n    node = other;\n}")]
    [InlineData("if (node == null)\n{\n    // Nothing to tidy.\n    return;\n}")]
    [InlineData("if (node != null)\n{\n    if (text == null) node.Destroy();\n}\nelse\n    other.Destroy();")]
    [InlineData("if (node != null\n    && text != null)\n{\n    return;\n}")]
    [InlineData("if (node != null)\n{\n    var parent = node.Parent;\n}")]
    [InlineData("foreach (var letter in text!)\n{\n    other.Destroy(\n        );\n}")]
    public void Bodies_that_need_their_braces_keep_them(string body)
    {
        Assert.DoesNotContain(GameCode.Analyze(body), d => d.Id == OneLineBodyBraceAnalyzer.Id);
    }
}
