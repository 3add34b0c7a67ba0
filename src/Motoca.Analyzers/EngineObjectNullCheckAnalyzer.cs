/*
 * Reports an error where a null test that bypasses the overloaded operators is applied to an
 * engine object. Initialize registers one callback for each kind of syntax; each callback picks
 * out the tested operand and the text for the message, then hands both to Report. Report asks the
 * semantic model for the operand's type and raises the diagnostic only if that type is, or derives
 * from, the engine's base object.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Motoca.Analyzers;

/// <summary>
/// A destroyed engine object equals null only through its == and != operators and its bool conversion; `is null`,
/// `is not null`, `?.`, `??` and `??=` test the bare reference and miss the destroy. Game code uses the operators.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineObjectNullCheckAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "MOTOCA001";
    /// <summary>
    /// The type is matched by its full name, so the analyzer needs no reference to the engine
    /// assembly.
    /// </summary>
    private const string EngineObjectName = "Motoca.Engine.EngineObject";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Engine objects are tested with == null, != null or as a bool",
        "'{0}' on {1} misses a destroyed object; compare with == null / != null or test it as a bool",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A destroyed engine object equals null only through its operators; is null, ?., ?? and ??= test the bare reference.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may now run in parallel, so they must keep no mutable state; these work only
        // from their context.
        context.EnableConcurrentExecution();
        context.RegisterSyntaxNodeAction(IsPattern, SyntaxKind.IsPatternExpression);
        context.RegisterSyntaxNodeAction(ConditionalAccess, SyntaxKind.ConditionalAccessExpression);
        context.RegisterSyntaxNodeAction(Coalesce, SyntaxKind.CoalesceExpression, SyntaxKind.CoalesceAssignmentExpression);
    }

    private static void IsPattern(SyntaxNodeAnalysisContext context)
    {
        var node = (IsPatternExpressionSyntax)context.Node;
        if (!TestsNull(node.Pattern)) return;
        // TestsNull lets just two shapes through, so a unary pattern here can only be "not null".
        Report(context, node.Expression, node.Pattern is UnaryPatternSyntax ? "is not null" : "is null", node);
    }

    private static void ConditionalAccess(SyntaxNodeAnalysisContext context)
    {
        var node = (ConditionalAccessExpressionSyntax)context.Node;
        // The error is placed on the operator alone. A chain such as a?.b?.c has one node for each
        // ?., so each operand is checked by itself.
        Report(context, node.Expression, "?.", node.OperatorToken);
    }

    private static void Coalesce(SyntaxNodeAnalysisContext context)
    {
        var (left, op) = context.Node switch
        {
            BinaryExpressionSyntax b => (b.Left, "??"),
            AssignmentExpressionSyntax a => (a.Left, "??="),
            _ => (null as ExpressionSyntax, ""),
        };
        if (left is not null) Report(context, left, op, context.Node);
    }

    /// <summary>
    /// Accepts the null literal and its direct negation; other patterns, such as a type test, give
    /// false and are not reported.
    /// </summary>
    private static bool TestsNull(PatternSyntax pattern) => pattern switch
    {
        ConstantPatternSyntax c => c.Expression.IsKind(SyntaxKind.NullLiteralExpression),
        UnaryPatternSyntax { Pattern: ConstantPatternSyntax c } u => u.OperatorToken.IsKind(SyntaxKind.NotKeyword) &&
                                                                     c.Expression.IsKind(SyntaxKind.NullLiteralExpression),
        _ => false,
    };

    private static void Report(SyntaxNodeAnalysisContext context, ExpressionSyntax operand, string what, SyntaxNodeOrToken at)
    {
        // This is the operand's static type: an engine object held in a variable of type object is
        // not recognised.
        var type = context.SemanticModel.GetTypeInfo(operand, context.CancellationToken).Type;
        if (!IsEngineObject(type)) return;
        context.ReportDiagnostic(Diagnostic.Create(Rule, at.GetLocation(), what, type!.Name));
    }

    /// <summary>
    /// Walks up the base classes, so a class several levels below the engine object still matches;
    /// an operand without a type skips the loop and gives false.
    /// </summary>
    private static bool IsEngineObject(ITypeSymbol? type)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (t.ToDisplayString() == EngineObjectName) return true;
        return false;
    }
}
