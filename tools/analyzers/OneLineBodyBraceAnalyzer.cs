using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Purrlieu.Analyzers;

/// <summary>
/// Reports braces around a body of one line. With IDE0011, which asks for braces around longer bodies, it keeps every
/// if, else and loop in one style; an if and its elses count together, so that they are braced alike.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class OneLineBodyBraceAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "PL0002";

    internal static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A body of one line goes without braces",
        "The body of this {0} is one line; write it without braces",
        "Style",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSyntaxNodeAction(AnalyzeIf, SyntaxKind.IfStatement);
        context.RegisterSyntaxNodeAction(AnalyzeLoop, SyntaxKind.ForStatement, SyntaxKind.ForEachStatement, SyntaxKind.ForEachVariableStatement, SyntaxKind.WhileStatement);
    }

    private static void AnalyzeIf(SyntaxNodeAnalysisContext context)
    {
        var statement = (IfStatementSyntax)context.Node;
        if (statement.Parent is ElseClauseSyntax)
            return;

        var bodies = new List<StatementSyntax>();
        for (IfStatementSyntax? branch = statement; branch != null;)
        {
            bodies.Add(branch.Statement);
            if (branch.Else?.Statement is IfStatementSyntax next)
            {
                branch = next;
                continue;
            }

            if (branch.Else != null)
                bodies.Add(branch.Else.Statement);
            branch = null;
        }

        if (!bodies.All(body => body is BlockSyntax block ? CanGoWithout(block) : IsOneLine(body) && body is not IfStatementSyntax))
            return;

        foreach (var block in bodies.OfType<BlockSyntax>())
            Report(context, block, block.Parent is ElseClauseSyntax ? "else" : "if");
    }

    private static void AnalyzeLoop(SyntaxNodeAnalysisContext context)
    {
        var body = context.Node switch
        {
            ForStatementSyntax loop => loop.Statement,
            CommonForEachStatementSyntax loop => loop.Statement,
            WhileStatementSyntax loop => loop.Statement,
            _ => null,
        };
        if (body is BlockSyntax block && CanGoWithout(block))
            Report(context, block, context.Node.ChildTokens().First().Text);
    }

    private static void Report(SyntaxNodeAnalysisContext context, BlockSyntax block, string keyword) =>
        context.ReportDiagnostic(Diagnostic.Create(Rule, block.OpenBraceToken.GetLocation(), keyword));

    // One statement on one line, nothing said between the braces, and a statement that may stand alone as a body;
    // an if is kept braced so that no else can change hands.
    private static bool CanGoWithout(BlockSyntax block)
    {
        if (block.Statements.Count != 1 || block.ContainsDirectives)
            return false;

        var statement = block.Statements[0];
        if (statement is LocalDeclarationStatementSyntax or LabeledStatementSyntax or LocalFunctionStatementSyntax
            or IfStatementSyntax or BlockSyntax || !IsOneLine(statement))
        {
            return false;
        }

        var quiet = IsBlank(block.OpenBraceToken.TrailingTrivia) && IsBlank(statement.GetLeadingTrivia())
            && IsBlank(statement.GetTrailingTrivia()) && IsBlank(block.CloseBraceToken.LeadingTrivia);
        if (!quiet)
            return false;

        // A header over several lines keeps its braces, so that the body stands out from it.
        var header = block.Parent!;
        var text = header.SyntaxTree.GetText();
        return text.Lines.GetLineFromPosition(header.SpanStart).LineNumber
            == text.Lines.GetLineFromPosition(block.OpenBraceToken.GetPreviousToken().Span.End).LineNumber;
    }

    private static bool IsOneLine(SyntaxNode node)
    {
        var lines = node.SyntaxTree.GetText().Lines;
        return lines.GetLineFromPosition(node.SpanStart).LineNumber == lines.GetLineFromPosition(node.Span.End).LineNumber;
    }

    private static bool IsBlank(SyntaxTriviaList trivia) =>
        trivia.All(part => part.IsKind(SyntaxKind.WhitespaceTrivia) || part.IsKind(SyntaxKind.EndOfLineTrivia));
}
