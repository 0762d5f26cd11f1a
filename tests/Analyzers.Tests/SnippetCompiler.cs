/*
 * Turns source text into an in-memory compilation and returns what one analyzer reports on it. The
 * compile errors are checked first, so a mistyped snippet fails loudly instead of passing as
 * "nothing reported".
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Analyzers.Tests;

/// <summary>Compiles a snippet against the real engine assembly and runs one analyzer over it.</summary>
static class SnippetCompiler
{
    /// <summary>
    /// Built on first use and then shared, since the reference list is the same for each snippet.
    /// </summary>
    static readonly Lazy<ImmutableArray<MetadataReference>> References = new(() =>
    {
        // The runtime's own assembly list supplies the base library; the engine assembly is added
        // to it.
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).ToList();
        paths.Add(typeof(Engine.SceneObject).Assembly.Location);
        return paths.Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToImmutableArray();
    });

    public static ImmutableArray<Diagnostic> Analyze(DiagnosticAnalyzer analyzer, string source, string path = "Snippet.cs")
    {
        var tree = CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest), path);
        var compilation = CSharpCompilation.Create("Snippet", new[] { tree }, References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var broken = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(broken.Count == 0, "The snippet does not compile: " + string.Join("; ", broken));
        // Compiler warnings are left out of this result.
        return compilation.WithAnalyzers(ImmutableArray.Create(analyzer)).GetAnalyzerDiagnosticsAsync().Result;
    }
}
