using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kobbrix.Generators;

/// <summary>
/// Writes, for every component class and every copied-by-value class of a project, the three steps the object
/// copier takes on it: taking every field from another instance of the class, pointing its reference fields at
/// the copies the copier made, and letting go of all its fields hold but plain values (for a copy kept for
/// later). Such a class must be declared partial, so the steps can reach its private fields; one that is not
/// fails the build with a message that says so.
/// </summary>
[Generator]
public sealed class CopierGenerator : IIncrementalGenerator
{
    /// <summary>Finds the copied classes of the compilation and adds their steps.</summary>
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var types = context.SyntaxProvider.CreateSyntaxProvider(
                static (node, _) => node is ClassDeclarationSyntax,
                static (ctx, ct) => Describe(ctx, ct))
            .Where(static t => t != null)
            .Collect();
        context.RegisterSourceOutput(types, static (spc, list) => Emit(spc, list!));
    }

    private static CopiedType? Describe(GeneratorSyntaxContext ctx, CancellationToken ct)
    {
        var declaration = (ClassDeclarationSyntax)ctx.Node;
        if (ctx.SemanticModel.GetDeclaredSymbol(declaration, ct) is not INamedTypeSymbol type) return null;
        // A partial class is described once, from its first declaration.
        if (type.DeclaringSyntaxReferences.Length == 0 || type.DeclaringSyntaxReferences[0].GetSyntax(ct) != declaration) return null;
        var kinds = CopiedKinds.Of(ctx.SemanticModel.Compilation);
        if (kinds == null) return null;
        var kind = kinds.KindOf(type);
        if (kind == CopyKind.None) return null;
        return CopierWriter.Write(type, kind, kinds, ct);
    }

    private static void Emit(SourceProductionContext spc, ImmutableArray<CopiedType> list)
    {
        var seen = new HashSet<string>();
        foreach (var t in list.OrderBy(t => t.HintName, System.StringComparer.Ordinal))
        {
            foreach (var problem in t.Problems) spc.ReportDiagnostic(problem);
            if (t.Problems.Count == 0 && seen.Add(t.HintName)) spc.AddSource(t.HintName, t.Source);
        }
    }
}
