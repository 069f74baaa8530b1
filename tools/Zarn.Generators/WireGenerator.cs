using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Zarn.Generators;

/// <summary>
/// Writes the serializer's per-type writers and readers and its registry tables from the wire layout declared
/// on the types: <c>[ProtoContract]</c>, <c>[ProtoMember]</c> and <c>[ProtoInclude]</c>, plus the serializer's
/// own <c>[WireRegistry]</c>, <c>[WireCarryOver]</c> and <c>[WireUnchecked]</c>. The output joins the partial
/// class marked <c>[WireRegistry]</c> and calls the runtime written by hand beside it (<c>Of</c>,
/// <c>CreateBuilder</c>, <c>Reference</c>, <c>CopyInto</c>, <c>ReadEntry</c>, the scalar field readers and
/// <c>Wire</c>); a compilation without that class gets nothing.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class WireGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var contracts = context.SyntaxProvider.ForAttributeWithMetadataName(
                WireNames.ContractAttribute,
                static (_, _) => true,
                static (ctx, _) => (INamedTypeSymbol)ctx.TargetSymbol)
            .Collect();
        var hosts = context.SyntaxProvider.ForAttributeWithMetadataName(
                WireNames.RegistryAttribute,
                static (_, _) => true,
                static (ctx, _) => (INamedTypeSymbol)ctx.TargetSymbol)
            .Collect();
        var input = contracts.Combine(hosts).Combine(context.CompilationProvider);
        context.RegisterSourceOutput(input, static (spc, source) =>
        {
            var ((types, hostTypes), compilation) = source;
            if (hostTypes.Length != 1) return;
            Emit(spc, compilation, types, hostTypes[0]);
        });
    }

    private static void Emit(
        SourceProductionContext context,
        Compilation compilation,
        ImmutableArray<INamedTypeSymbol> contracts,
        INamedTypeSymbol host)
    {
        var model = new WireModel(compilation, context.ReportDiagnostic);
        var types = contracts.Distinct<INamedTypeSymbol>(SymbolEqualityComparer.Default)
            .OrderBy(t => t.ToDisplayString(), System.StringComparer.Ordinal).ToList();
        var mapFields = new System.Collections.Generic.SortedDictionary<string, INamedTypeSymbol>(
            System.StringComparer.Ordinal);
        foreach (var type in types)
        {
            if (model.IsTypedReference(type)) continue;
            string text = new MessageEmitter(model, host, mapFields).Emit(type);
            context.AddSource(WireNames.HintName(type), text);
        }
        context.AddSource("ProtobufSerializer.Registry.g.cs", new RegistryEmitter(model, host).Emit(types, mapFields));
    }
}
