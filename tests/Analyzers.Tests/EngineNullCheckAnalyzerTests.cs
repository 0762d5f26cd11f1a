/*
 * Checks that the analyzer reports null tests that skip the engine's own equality operators, and
 * stays silent on comparisons that use them. The two theories put one statement into a shared
 * snippet, and the last test brings its own source. Each goes through SnippetCompiler, which
 * returns just the analyzer's findings, so an empty result means no report rather than a snippet
 * that failed to compile.
 */
using Hantu.Analyzers;

namespace Analyzers.Tests;

public class EngineNullCheckAnalyzerTests
{
    // The statement under test goes on line 10 of this snippet.
    const string Template = """
        using Engine;
        class Probe : Behaviour { public int N; public void Go() { } }
        class Plain { public int N; }
        static class Check
        {
            static SceneObject? obj; static Probe? probe; static Transform? t; static Plain? plain; static string? text;
            static object? Run<T>(T? generic) where T : Component
            {
                _ = (obj, probe, t, plain, text, generic);
                STATEMENT
                return null;
            }
        }
        """;
    const int StatementLine = 10;

    /// <summary>
    /// Each row gives the statement, then the operator form and the static type that the message
    /// must name. For the generic parameter that type is "T", not its Component constraint.
    /// </summary>
    [Theory]
    [InlineData("obj?.SetActive(true);", "?.", "SceneObject")]
    [InlineData("if (obj is null) return null;", "is null", "SceneObject")]
    [InlineData("if (probe is not null) probe.Go();", "is not null", "Probe")]
    [InlineData("if (t is null) return null;", "is null", "Transform")]
    [InlineData("var p = t?.Parent;", "?.", "Transform")]
    [InlineData("var n = obj!.GetComponent<Probe>()?.N;", "?.", "Probe")]
    [InlineData("var x = probe ?? new SceneObject().AddComponent<Probe>();", "??", "Probe")]
    [InlineData("obj ??= new SceneObject();", "??=", "SceneObject")]
    [InlineData("var n = generic?.Name;", "?.", "T")]
    [InlineData("if (obj!.GetComponent<Probe>() is { } found) found.Go();", "is { }", "Probe")]
    [InlineData("if (t is not { } parent) return null;", "is not { }", "Transform")]
    public void A_bare_null_test_on_an_engine_object_is_an_error_at_its_file_and_line(string statement, string form, string type)
    {
        var found = SnippetCompiler.Analyze(new EngineNullCheckAnalyzer(), Template.Replace("STATEMENT", statement));

        // Single also fails on a second report, so one statement must not be flagged twice.
        var d = Assert.Single(found);
        Assert.Equal(EngineNullCheckAnalyzer.DiagnosticId, d.Id);
        Assert.Equal(Microsoft.CodeAnalysis.DiagnosticSeverity.Error, d.Severity);
        var span = d.Location.GetLineSpan();
        Assert.Equal("Snippet.cs", span.Path);
        // Roslyn counts lines from 0, hence the + 1.
        Assert.Equal(StatementLine, span.StartLinePosition.Line + 1);
        Assert.Contains($"'{form}'", d.GetMessage());
        Assert.Contains($"'{type}'", d.GetMessage());
    }

    /// <summary>
    /// Engine objects appear here too: a type test, or a pattern that checks a property value, is
    /// not a bare null test.
    /// </summary>
    [Theory]
    [InlineData("if (obj == null) return null;")]
    [InlineData("if (probe != null) probe.Go();")]
    [InlineData("if (t != null && t.Parent == null) return null;")]
    [InlineData("if (ReferenceEquals(obj, null)) return null;")]
    [InlineData("var n = text?.Length;")]
    [InlineData("if (plain is null) return null;")]
    [InlineData("var q = plain ?? new Plain();")]
    [InlineData("if (probe is Behaviour b) b.Enabled = false;")]
    [InlineData("if (obj is { Name: \"x\" }) return null;")]
    [InlineData("if (plain is { } p) p.N = 1;")]
    public void The_engine_s_own_equality_and_plain_csharp_types_are_not_reported(string statement)
    {
        Assert.Empty(SnippetCompiler.Analyze(new EngineNullCheckAnalyzer(), Template.Replace("STATEMENT", statement)));
    }

    [Fact]
    public void Every_test_in_one_file_is_reported_on_its_own_line()
    {
        const string source = """
            using Engine;
            static class Two
            {
                static void Run(SceneObject a, Component b)
                {
                    a?.SetActive(false);
                    if (b is not null) b.Name = "x";
                }
            }
            """;
        // Sorted, so the result does not depend on the order in which the analyzer reports.
        var lines = SnippetCompiler.Analyze(new EngineNullCheckAnalyzer(), source, "Two.cs")
            .Select(d => d.Location.GetLineSpan().StartLinePosition.Line + 1).OrderBy(l => l);

        Assert.Equal(new[] { 6, 7 }, lines);
    }
}
