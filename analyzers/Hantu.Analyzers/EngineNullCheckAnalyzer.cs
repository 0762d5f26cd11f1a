using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Hantu.Analyzers;

/// <summary>
/// A destroyed engine object still exists as a C# reference; only the engine's <c>==</c> operator knows
/// it is gone. <c>?.</c>, <c>??</c>, <c>??=</c>, <c>is null</c> and <c>is not null</c> test the bare
/// reference (as does an empty <c>is { }</c>) and so treat a destroyed object as present, which ends in a throw (or worse, silently
/// working on a dead object). This reports each of them on an engine object, a component or a transform.
/// A deliberate test of the bare reference (inside the engine) is written <c>ReferenceEquals(x, null)</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineNullCheckAnalyzer : DiagnosticAnalyzer
{
    public const string DiagnosticId = "HANTU001";

    /// <summary>The engine types whose presence is decided by <c>==</c>, by full name; subclasses count too.</summary>
    static readonly string[] EngineTypeNames = { "Engine.EngineObject", "Engine.Transform" };

    static readonly DiagnosticDescriptor Rule = new(
        DiagnosticId,
        "Engine object tested for null without ==",
        "'{0}' on the engine type '{1}' skips the destroyed-object check: write '== null' / '!= null' instead",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A destroyed engine object equals null only through ==.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineTypes = ImmutableArray.CreateBuilder<INamedTypeSymbol>();
            foreach (var name in EngineTypeNames)
            {
                var type = start.Compilation.GetTypeByMetadataName(name);
                if (type != null) engineTypes.Add(type);
            }
            if (engineTypes.Count == 0) return;   // a project that does not see the engine
            var checker = new Checker(engineTypes.ToImmutable());

            start.RegisterOperationAction(c => checker.ConditionalAccess(c), OperationKind.ConditionalAccess);
            start.RegisterOperationAction(c => checker.Coalesce(c), OperationKind.Coalesce);
            start.RegisterOperationAction(c => checker.CoalesceAssignment(c), OperationKind.CoalesceAssignment);
            start.RegisterOperationAction(c => checker.IsPattern(c), OperationKind.IsPattern);
        });
    }

    sealed class Checker
    {
        readonly ImmutableArray<INamedTypeSymbol> engineTypes;

        public Checker(ImmutableArray<INamedTypeSymbol> engineTypes) => this.engineTypes = engineTypes;

        public void ConditionalAccess(OperationAnalysisContext c)
        {
            var op = (IConditionalAccessOperation)c.Operation;
            Report(c, op.Operation.Type, "?.", op.Syntax.GetLocation());
        }

        public void Coalesce(OperationAnalysisContext c)
        {
            var op = (ICoalesceOperation)c.Operation;
            Report(c, op.Value.Type, "??", op.Syntax.GetLocation());
        }

        public void CoalesceAssignment(OperationAnalysisContext c)
        {
            var op = (ICoalesceAssignmentOperation)c.Operation;
            Report(c, op.Target.Type, "??=", op.Syntax.GetLocation());
        }

        public void IsPattern(OperationAnalysisContext c)
        {
            var op = (IIsPatternOperation)c.Operation;
            string? form = op.Pattern switch
            {
                IConstantPatternOperation k when IsNullConstant(k.Value) => "is null",
                INegatedPatternOperation { Pattern: IConstantPatternOperation k } when IsNullConstant(k.Value) => "is not null",
                IRecursivePatternOperation r when IsBareNotNull(r, op.Value.Type) => "is { }",
                INegatedPatternOperation { Pattern: IRecursivePatternOperation r } when IsBareNotNull(r, op.Value.Type) => "is not { }",
                _ => null,
            };
            if (form != null) Report(c, op.Value.Type, form, op.Syntax.GetLocation());
        }

        // "{ }" with nothing inside and no type of its own only asks whether the reference is there.
        static bool IsBareNotNull(IRecursivePatternOperation r, ITypeSymbol? input) =>
            r.DeconstructionSubpatterns.IsEmpty && r.PropertySubpatterns.IsEmpty &&
            SymbolEqualityComparer.Default.Equals(r.MatchedType, input);

        static bool IsNullConstant(IOperation value) =>
            value.ConstantValue.HasValue && value.ConstantValue.Value == null;

        void Report(OperationAnalysisContext c, ITypeSymbol? type, string form, Location where)
        {
            if (!IsEngineType(type)) return;
            c.ReportDiagnostic(Diagnostic.Create(Rule, where, form, type!.Name));
        }

        bool IsEngineType(ITypeSymbol? type)
        {
            if (type is ITypeParameterSymbol parameter)
            {
                foreach (var constraint in parameter.ConstraintTypes)
                    if (IsEngineType(constraint)) return true;
                return false;
            }
            for (var t = type as INamedTypeSymbol; t != null; t = t.BaseType)
                foreach (var engineType in engineTypes)
                    if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, engineType)) return true;
            return false;
        }
    }
}
