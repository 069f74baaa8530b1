using Microsoft.CodeAnalysis;

namespace Zarn.Generators;

/// <summary>The attribute and runtime names the generated code is written against.</summary>
internal static class WireNames
{
    public const string ContractAttribute = "ProtoBuf.ProtoContractAttribute";
    public const string MemberAttribute = "ProtoBuf.ProtoMemberAttribute";
    public const string IncludeAttribute = "ProtoBuf.ProtoIncludeAttribute";
    public const string RegistryAttribute = "QuorData.Serialization.WireRegistryAttribute";
    public const string CarryOverAttribute = "QuorData.Serialization.WireCarryOverAttribute";
    public const string UncheckedAttribute = "QuorData.Serialization.WireUncheckedAttribute";
    public const string TypedReference = "QuorData.GameDataReference<T>";
    public const string Wire = "global::QuorData.Serialization.Wire";
    public const string Writer = "ref global::ProtoBuf.ProtoWriter.State writer";
    public const string Reader = "ref global::ProtoBuf.ProtoReader.State reader";

    public static string Full(ITypeSymbol type) =>
        type.WithNullableAnnotation(NullableAnnotation.NotAnnotated)
            .ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    public static string HintName(INamedTypeSymbol type) =>
        "ProtobufSerializer." + type.ToDisplayString().Replace('<', '_').Replace('>', '_').Replace(", ", "_") + ".g.cs";

    public static bool Is(AttributeData attribute, string name) =>
        attribute.AttributeClass?.ToDisplayString() == name;
}
