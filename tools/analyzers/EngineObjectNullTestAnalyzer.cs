/*
 * Looks up the engine's object type once per compilation and, where it exists, registers a check
 * for each kind of null test covered. The three operators go straight to Report with their left
 * operand, while is patterns first pass through AnalyzeNullPattern, which picks out the null ones.
 * Report then asks the semantic model for the operand's static type and raises an error only if
 * IsEngineObject accepts it. The callbacks may run concurrently and share only the symbol that was
 * looked up.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Purrlieu.Analyzers;

/// <summary>
/// Reports null tests that bypass the engine's equality: a destroyed engine object equals null only under
/// <c>==</c>, so <c>is null</c>, <c>?.</c> and <c>??</c> take it for a live one.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineObjectNullTestAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "PL0001";
    public const string EngineObjectName = "Purrlieu.Engine.EngineObject";

    /// <summary>
    /// In the message {0} is the test as written and {1} the name of the operand's type, in the
    /// order in which Report passes them.
    /// </summary>
    internal static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Engine objects are tested with == null",
        "'{0}' takes a destroyed {1} for a live one; test engine objects with == null or != null",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A destroyed engine object equals null under == and != only; is null, is not null, ?. , ?? and ??= treat it as alive.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            // Without this type in the compilation nothing is registered, so a change of its name
            // or namespace must be made in EngineObjectName too, or the rule falls silent.
            if (start.Compilation.GetTypeByMetadataName(EngineObjectName) is not { } engineObject)
                return;

            start.RegisterSyntaxNodeAction(
                node => AnalyzeNullPattern(node, engineObject),
                SyntaxKind.IsPatternExpression);
            // In a?.b?.c the second ?. is a node of its own whose operand is .b, so each link is
            // judged by its own type.
            start.RegisterSyntaxNodeAction(
                node => Report(node, engineObject, ((ConditionalAccessExpressionSyntax)node.Node).Expression,
                    ((ConditionalAccessExpressionSyntax)node.Node).OperatorToken, "?."),
                SyntaxKind.ConditionalAccessExpression);
            start.RegisterSyntaxNodeAction(
                node => Report(node, engineObject, ((BinaryExpressionSyntax)node.Node).Left,
                    ((BinaryExpressionSyntax)node.Node).OperatorToken, "??"),
                SyntaxKind.CoalesceExpression);
            start.RegisterSyntaxNodeAction(
                node => Report(node, engineObject, ((AssignmentExpressionSyntax)node.Node).Left,
                    ((AssignmentExpressionSyntax)node.Node).OperatorToken, "??="),
                SyntaxKind.CoalesceAssignmentExpression);
        });
    }

    private static void AnalyzeNullPattern(SyntaxNodeAnalysisContext context, INamedTypeSymbol engineObject)
    {
        var test = (IsPatternExpressionSyntax)context.Node;
        // A literal null counts, plain or under not; any other pattern, such as a type test, gives
        // null here and goes unreported.
        var written = test.Pattern switch
        {
            ConstantPatternSyntax { Expression: var constant } when IsNull(constant) => "is null",
            UnaryPatternSyntax { Pattern: ConstantPatternSyntax { Expression: var constant } } when IsNull(constant) => "is not null",
            _ => null,
        };
        if (written != null)
            Report(context, engineObject, test.Expression, test.IsKeyword, written);
    }

    private static bool IsNull(ExpressionSyntax expression) => expression.IsKind(SyntaxKind.NullLiteralExpression);

    private static void Report(SyntaxNodeAnalysisContext context, INamedTypeSymbol engineObject, ExpressionSyntax operand,
        SyntaxToken token, string written)
    {
        var type = context.SemanticModel.GetTypeInfo(operand, context.CancellationToken).Type;
        if (!IsEngineObject(type, engineObject))
            return;

        context.ReportDiagnostic(Diagnostic.Create(Rule, token.GetLocation(), written, type!.Name));
    }

    internal static bool IsEngineObject(ITypeSymbol? type, INamedTypeSymbol engineObject)
    {
        // A type parameter is judged by its constraints: with T constrained to U and U to
        // EngineObject, the recursion goes from T to U to the class itself.
        if (type is ITypeParameterSymbol parameter)
            return parameter.ConstraintTypes.Any(constraint => IsEngineObject(constraint, engineObject));

        // The walk starts at the type itself, so EngineObject counts too. A null type skips the
        // loop and gives false, which is why Report can rely on type not being null afterwards.
        for (var current = type; current != null; current = current.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(current.OriginalDefinition, engineObject))
                return true;
        }

        return false;
    }
}
