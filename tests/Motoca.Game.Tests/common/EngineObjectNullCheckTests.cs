/*
 * Compiles one-statement fixtures in memory and runs EngineObjectNullCheckAnalyzer over them. Both
 * theories go through Analyse, which wraps the statement in a method, insists that it compiles and
 * returns only the analyzer's findings. Forbidden forms must give a single error that quotes the
 * form, and permitted ones must give nothing.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Motoca.Analyzers;
using Motoca.Engine;

namespace Motoca.Game.Tests.Common;

/// <summary>The build's check that engine objects are tested for null with their operators, on small fixtures.</summary>
public class EngineObjectNullCheckTests
{
    /// <summary>
    /// These forms test the bare reference and bypass the overloaded operators, so a destroyed
    /// engine object that is still referenced would count as present.
    /// </summary>
    [Theory]
    [InlineData("var x = go is null;", "is null")]
    [InlineData("var x = go is not null;", "is not null")]
    [InlineData("var n = go?.name;", "?.")]
    [InlineData("var g = go ?? other;", "??")]
    [InlineData("go ??= other;", "??=")]
    [InlineData("var n = t?.name;", "?.")]
    public void NullTestsThatSkipTheDestroyedCheck_FailTheBuild(string statement, string form)
    {
        var found = Analyse(statement);
        var diagnostic = Assert.Single(found);
        Assert.Equal(EngineObjectNullCheckAnalyzer.Id, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        Assert.Contains($"'{form}'", diagnostic.GetMessage());
    }

    /// <summary>
    /// The string rows show that the rule depends on the operand's type: the same forms are fine on
    /// a type with no destroyed state. A property pattern on an engine object also passes.
    /// </summary>
    [Theory]
    [InlineData("var x = go == null || go != other;")]
    [InlineData("var x = go ? 1 : 0;")]
    [InlineData("var n = text?.Length ?? 0;")]
    [InlineData("var x = text is null;")]
    [InlineData("var x = go is { activeSelf: true };")]
    public void TheOperatorsAndOtherTypes_Pass(string statement) => Assert.Empty(Analyse(statement));

    // The statement runs inside a method with engine objects go and other, a Transform t and a string text.
    private static ImmutableArray<Diagnostic> Analyse(string statement)
    {
        // With two dollar signs, single braces are plain text and only the doubled ones insert the
        // statement.
        var source = $$"""
            using Motoca.Engine;
            static class Fixture
            {
                static void Check(GameObject go, GameObject other, Transform t, string text) { {{statement}} }
            }
            """;
        // The "or" parts belong to the name pattern, so the IsDynamic test covers all three names.
        // Dynamic assemblies have no file to reference.
        var references = new[] { typeof(object), typeof(GameObject), typeof(Console) }
            .Select(t => MetadataReference.CreateFromFile(t.Assembly.Location))
            .Concat(AppDomain.CurrentDomain.GetAssemblies()
                .Where(a => !a.IsDynamic && a.GetName().Name is "System.Runtime" or "netstandard" or "System.Numerics.Vectors")
                .Select(a => MetadataReference.CreateFromFile(a.Location)));
        var compilation = CSharpCompilation.Create("Fixture", new[] { CSharpSyntaxTree.ParseText(source) }, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // A fixture with a compile error could yield no findings and make a passing case
        // meaningless.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        return compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new EngineObjectNullCheckAnalyzer()))
            .GetAnalyzerDiagnosticsAsync().Result;
    }
}
