/*
 * Produces C# statements as text, for generated code that has value, writer and reader in scope.
 * Emit tries the supported type shapes in turn and hands lists and maps to their own methods; a
 * type that fits none is reported through the model and gives null. The statements call helpers by
 * names built from the type's name, such as Write or Read plus the name, so those helpers must
 * exist where the text is compiled. MapField also records the types whose field helpers the maps
 * call.
 */
using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace Zarn.Generators;

/// <summary>
/// One member's write statement and read statement, chosen by its declared type the way the wire conventions
/// give them: scalars and texts directly, enumerations through their checked writer, value types as
/// sub-messages, objects through their hierarchy root, lists as runs and maps as entry messages.
/// </summary>
internal sealed class FieldEmitter
{
    private readonly WireModel _model;

    public FieldEmitter(WireModel model, IDictionary<string, INamedTypeSymbol> mapFields)
    {
        _model = model;
        // The caller's dictionary is kept, not copied, so the types MapField adds show up there.
        MapFields = mapFields;
    }

    /// <summary>The enumeration and object types used as map keys or values, whose field helpers are needed.</summary>
    public IDictionary<string, INamedTypeSymbol> MapFields { get; }

    /// <summary>
    /// A null result means the problem has already been reported. Only the write statement carries
    /// the field number: for n = 3 and a string member Title it calls WriteString(ref writer, 3,
    /// value.Title), while the read statement just assigns value.Title and expects the field to be
    /// matched already.
    /// </summary>
    public (string Write, string Read)? Emit(int n, ISymbol member, ITypeSymbol type, INamedTypeSymbol owner)
    {
        string p = "value." + member.Name;
        var scalar = Scalar(type);
        if (scalar is { } s)
            return ($"{WireNames.Wire}.Write{s.Write}(ref writer, {n}, {p});", $"{p} = {s.Read};");
        if (type is IArrayTypeSymbol { ElementType.SpecialType: SpecialType.System_Byte })
            return ($"{WireNames.Wire}.WriteBytes(ref writer, {n}, {p});", $"{p} = reader.AppendBytes({p});");
        // Arrays are not named types, so those not taken above end here.
        if (type is not INamedTypeSymbol named) return Unsupported(member, owner, type);
        // Enumerations must be tested before value types, because they are value types too and
        // would otherwise be emitted as sub-messages.
        if (named.TypeKind == TypeKind.Enum && WireModel.IsContract(named))
            return ($"{WireNames.Wire}.WriteEnum(ref writer, {n}, {p}, Write{named.Name});",
                $"{p} = Read{named.Name}({p}, ref reader);");
        if (named.IsValueType && WireModel.IsContract(named))
            return ($"{WireNames.Wire}.WriteValue(ref writer, {n}, {p}, Write{named.Name});",
                $"{p} = {WireNames.Wire}.ReadValue(ref reader, {p}, Read{named.Name});");
        if (IsGeneric(named, "System.Collections.Generic.List<T>")) return List(n, p, named, member, owner);
        if (IsGeneric(named, "System.Collections.Generic.Dictionary<TKey, TValue>"))
            return Map(n, p, named, member, owner);
        if (!IsMessage(named)) return Unsupported(member, owner, type);
        // Objects are written and read by the helpers of their hierarchy root. ReadAs bridges the
        // gap when the member is declared as a derived type: for a Circle whose root is Shape, the
        // text uses WriteShape, and ReadAs with Circle, Shape and ReadShape.
        var root = WireModel.Root(named);
        string read = SymbolEqualityComparer.Default.Equals(root, named)
            ? $"{WireNames.Wire}.ReadObject(ref reader, {p}, Read{root.Name})"
            : $"{WireNames.Wire}.ReadAs<{Pair(named, root)}>(ref reader, {p}, Read{root.Name})";
        return ($"{WireNames.Wire}.WriteObject(ref writer, {n}, {p}, Write{root.Name});", $"{p} = {read};");
    }

    private (string, string)? List(int n, string p, INamedTypeSymbol list, ISymbol member, INamedTypeSymbol owner)
    {
        // Elements must be message classes; scalars, enumerations and structs are not tried here,
        // so a List<int> is reported as unsupported.
        if (list.TypeArguments[0] is not INamedTypeSymbol element || !IsMessage(element))
            return Unsupported(member, owner, list);
        var root = WireModel.Root(element);
        string read = SymbolEqualityComparer.Default.Equals(root, element)
            ? $"{WireNames.Wire}.ReadRun(ref reader, {p}, Read{root.Name})"
            : $"{WireNames.Wire}.ReadRunAs<{Pair(element, root)}>(ref reader, {p}, Read{root.Name})";
        return ($"{WireNames.Wire}.WriteRepeated(ref writer, {n}, {p}, Write{root.Name});", $"{p} = {read};");
    }

    private (string, string)? Map(int n, string p, INamedTypeSymbol map, ISymbol member, INamedTypeSymbol owner)
    {
        var key = MapField(map.TypeArguments[0]);
        var value = MapField(map.TypeArguments[1]);
        if (key is null || value is null) return Unsupported(member, owner, map);
        string read = $"{WireNames.Wire}.ReadMapEntry(ref reader, {p}, {key.Value.Read}, {value.Value.Read})";
        // A map member that cannot be set gets the bare call without an assignment, so its entries
        // can only land in the dictionary it already holds.
        return ($"{WireNames.Wire}.WriteMap(ref writer, {n}, {p}, {key.Value.Write}, {value.Value.Write});",
            WireModel.IsSettable(member) ? $"{p} = {read};" : read + ";");
    }

    /// <summary>The field writer and reader of a map key or value.</summary>
    public (string Write, string Read)? MapField(ITypeSymbol type)
    {
        // Fewer scalars are allowed here than for plain members: a double or bool falls through
        // and gives null, which Map reports.
        switch (type.SpecialType)
        {
            case SpecialType.System_String: return ($"{WireNames.Wire}.WriteString", "ReadStringField");
            case SpecialType.System_Single: return ($"{WireNames.Wire}.WriteFloat", "ReadFloatField");
            case SpecialType.System_Int32: return ($"{WireNames.Wire}.WriteInt32", "ReadInt32Field");
        }
        if (type is not INamedTypeSymbol named || !WireModel.IsContract(named)) return null;
        // Structs are refused as keys and values, though Emit accepts them as members;
        // enumerations pass.
        if (named.IsValueType && named.TypeKind != TypeKind.Enum) return null;
        // Keyed by full name and set through the indexer, so a type used in several maps is
        // recorded once and a repeat does not throw.
        MapFields[WireNames.Full(named)] = named;
        return ($"Write{named.Name}Field", $"Read{named.Name}Field");
    }

    /// <summary>
    /// Covers the same three scalars as MapField's switch, not the wider set in Scalar.
    /// </summary>
    public static string? ScalarName(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_String => "String",
        SpecialType.System_Single => "Float",
        SpecialType.System_Int32 => "Int32",
        _ => null,
    };

    /// <summary>
    /// Write is only the ending of a method name, while Read is a whole expression. The two need
    /// not match: a byte is written as UInt32 but read through ReadByteComponent.
    /// </summary>
    private static (string Write, string Read)? Scalar(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_String => ("String", $"{WireNames.Wire}.ReadString(ref reader)"),
        SpecialType.System_Int32 => ("Int32", $"{WireNames.Wire}.ReadInt32(ref reader)"),
        SpecialType.System_Single => ("Float", $"{WireNames.Wire}.ReadFloat(ref reader)"),
        SpecialType.System_Double => ("Double", $"{WireNames.Wire}.ReadDouble(ref reader)"),
        SpecialType.System_Boolean => ("Bool", $"{WireNames.Wire}.ReadBool(ref reader)"),
        SpecialType.System_Byte => ("UInt32", $"{WireNames.Wire}.ReadByteComponent(ref reader)"),
        _ => null,
    };

    /// <summary>
    /// The declared type comes first and the root second, the order in which ReadAs and ReadRunAs
    /// are given them.
    /// </summary>
    private static string Pair(ITypeSymbol declared, ITypeSymbol root) =>
        WireNames.Full(declared) + ", " + WireNames.Full(root);

    private bool IsMessage(INamedTypeSymbol type) =>
        type.TypeKind == TypeKind.Class && (WireModel.IsContract(type) || _model.IsTypedReference(type));

    /// <summary>
    /// Compares the open definition's text, so List&lt;Shape&gt; matches as List&lt;T&gt;, but an
    /// IList&lt;T&gt; member does not.
    /// </summary>
    private static bool IsGeneric(INamedTypeSymbol type, string definition) =>
        type.IsGenericType && type.OriginalDefinition.ToDisplayString() == definition;

    /// <summary>
    /// Returns null so that callers can report and leave in one statement. For lists and maps the
    /// message names the whole collection type, not the element at fault.
    /// </summary>
    private (string, string)? Unsupported(ISymbol member, INamedTypeSymbol owner, ITypeSymbol type)
    {
        _model.Report(WireDiagnostics.UnsupportedMember, member, member.Name, owner.Name, type.ToDisplayString());
        return null;
    }
}
