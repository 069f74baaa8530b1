using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Zarn.Generators;

/// <summary>
/// The registry's tables: each base's subtype rows, the hierarchies, the rows in key order, the carry-over of
/// bases marked for it, the map entries and the field helpers of map keys and values.
/// </summary>
internal sealed class RegistryEmitter
{
    private const string Ns = "global::QuorData.Serialization.";
    private const string Entries =
        "global::System.Collections.Generic.Dictionary<global::System.Type, " + Ns + "TypeEntry>";
    private readonly WireModel _model;
    private readonly INamedTypeSymbol _host;
    private readonly StringBuilder _text = new();

    public RegistryEmitter(WireModel model, INamedTypeSymbol host)
    {
        _model = model;
        _host = host;
    }

    public string Emit(IReadOnlyList<INamedTypeSymbol> types, IDictionary<string, INamedTypeSymbol> mapFields)
    {
        var order = KeyOrder();
        var bases = types.Where(WireModel.HasSubtypes).ToList();
        var listed = new HashSet<ITypeSymbol>(order, SymbolEqualityComparer.Default);
        var leading = bases.Where(b => !WireModel.Subtypes(b).Any(s => listed.Contains(s.Type)))
            .OrderBy(b => order.FindIndex(t => SymbolEqualityComparer.Default.Equals(t, b))).ToList();
        var inner = bases.Except(leading, SymbolEqualityComparer.Default).Cast<INamedTypeSymbol>().ToList();
        CheckRegistered(types, listed, leading);
        _text.Append(MessageEmitter.Header(_host));
        foreach (var b in bases) EmitSubtypes(b);
        string rows = string.Join(", ", leading.Select(b => b.Name + "Subtypes()"));
        Line($"private static {Ns}SerializerRegistry BuildRegistry() => CreateBuilder({rows}).Build();");
        EmitKeyOrder(order, inner);
        foreach (var b in inner.Where(WireModel.CarriesOver)) EmitCarryOver(b);
        var fields = new FieldEmitter(_model, mapFields);
        foreach (var entry in order.OfType<INamedTypeSymbol>().Where(IsEntry)) EmitEntry(entry, fields);
        foreach (var type in mapFields.Values.ToList()) EmitMapField(type);
        _text.AppendLine("}");
        return _text.ToString();
    }

    private List<ITypeSymbol> KeyOrder()
    {
        var attribute = _host.GetAttributes().First(a => WireNames.Is(a, WireNames.RegistryAttribute));
        return attribute.ConstructorArguments[0].Values.Select(v => (ITypeSymbol)v.Value!).ToList();
    }

    private void CheckRegistered(
        IReadOnlyList<INamedTypeSymbol> types,
        HashSet<ITypeSymbol> listed,
        List<INamedTypeSymbol> leading)
    {
        var derived = new HashSet<ITypeSymbol>(
            leading.SelectMany(b => WireModel.Subtypes(b)).Select(s => s.Type), SymbolEqualityComparer.Default);
        foreach (var type in types)
        {
            if (!listed.Contains(type) && !derived.Contains(type) && !_model.IsTypedReference(type))
                _model.Report(WireDiagnostics.NotRegistered, type, type.ToDisplayString());
        }
    }

    private void EmitSubtypes(INamedTypeSymbol b)
    {
        string full = WireNames.Full(b);
        string root = WireNames.Full(WireModel.Root(b));
        Line($"private static {Ns}SubtypeRow<{full}>[] {b.Name}Subtypes() => new {Ns}SubtypeRow<{full}>[]");
        Line("{");
        foreach (var (number, type) in WireModel.Subtypes(b))
        {
            string t = WireNames.Full(type);
            Line(_model.IsTypedReference(type)
                ? $"    Reference<{WireNames.Full(type.TypeArguments[0])}>({number}),"
                : $"    new {Ns}SubtypeRow<{full}, {t}>({number}, Write{type.Name}, Read{type.Name}, typeof({root})),");
        }
        Line("};");
    }

    private void EmitKeyOrder(List<ITypeSymbol> order, List<INamedTypeSymbol> inner)
    {
        Line($"private static void AddRegisteredTypes({Ns}RegistryBuilder builder)");
        Line("{");
        Line($"    var entries = new {Entries}();");
        var derived = new HashSet<ITypeSymbol>(SymbolEqualityComparer.Default);
        foreach (var b in inner)
        {
            string full = WireNames.Full(b);
            string create = WireModel.CarriesOver(b) ? $", static () => new {full}(), CarryOver{b.Name}" : "";
            Line($"    var {Local(b)} = new {Ns}Hierarchy<{full}>({b.Name}Subtypes(){create});");
            Line($"    builder.AddHierarchy({Local(b)});");
            Line($"    foreach (var row in {Local(b)}.Rows) entries.Add(row.Entry.Type, row.Entry);");
            foreach (var s in WireModel.Subtypes(b)) derived.Add(s.Type);
        }
        foreach (var type in order)
        {
            string full = WireNames.Full(type);
            if (derived.Contains(type)) Line($"    builder.AddEntry(entries[typeof({full})]);");
            else Line($"    builder.Add<{full}>(Write{Name(type)}, Read{Name(type)});");
        }
        Line("}");
    }

    private void EmitCarryOver(INamedTypeSymbol b)
    {
        string full = WireNames.Full(b);
        string root = WireNames.Full(WireModel.Root(b));
        Line($"private static {full} CarryOver{b.Name}({full} plain, {Ns}SubtypeRow<{full}> row, {WireNames.Reader})");
        Line("{");
        Line($"    {full} fresh = row.Number switch");
        Line("    {");
        var rows = WireModel.Subtypes(b);
        for (int i = 0; i < rows.Count; i++)
        {
            string arm = i == rows.Count - 1 ? "_" : rows[i].Number.ToString();
            Line($"        {arm} => new {WireNames.Full(rows[i].Type)}(),");
        }
        Line("    };");
        Line($"    return CopyInto<{root}, {full}>(plain, fresh, reader.Context.Model);");
        Line("}");
    }

    private void EmitEntry(INamedTypeSymbol entry, FieldEmitter fields)
    {
        string full = WireNames.Full(entry);
        var key = fields.MapField(entry.TypeArguments[0])!.Value;
        var value = fields.MapField(entry.TypeArguments[1])!.Value;
        Line($"internal static void Write{Name(entry)}({full} value, {WireNames.Writer})");
        Line("{");
        Line($"    {key.Write}(ref writer, 1, value.Key);");
        Line($"    {value.Write}(ref writer, 2, value.Value);");
        Line("}");
        Line($"internal static {full} Read{Name(entry)}({full} value, {WireNames.Reader}) =>");
        Line($"    ReadEntry(value, ref reader, {key.Read}, {value.Read});");
    }

    private void EmitMapField(INamedTypeSymbol type)
    {
        string full = WireNames.Full(type);
        string name = type.Name;
        if (type.TypeKind == TypeKind.Enum)
        {
            Line($"private static void Write{name}Field({WireNames.Writer}, int field, {full} value) =>");
            Line($"    {WireNames.Wire}.WriteEnum(ref writer, field, value, Write{name});");
            Line($"private static {full} Read{name}Field({WireNames.Reader}, {full} current) =>");
            Line($"    Read{name}(current, ref reader);");
            return;
        }
        var root = WireModel.Root(type);
        Line($"private static void Write{name}Field({WireNames.Writer}, int field, {full} value) =>");
        Line($"    {WireNames.Wire}.WriteObject(ref writer, field, value, Write{root.Name});");
        Line($"private static {full} Read{name}Field({WireNames.Reader}, {full} current) =>");
        Line($"    {WireNames.Wire}.ReadAs<{full}, {WireNames.Full(root)}>(ref reader, null, Read{root.Name});");
    }

    private static bool IsEntry(INamedTypeSymbol type) =>
        type.IsGenericType && type.OriginalDefinition.ToDisplayString()
            == "System.Collections.Generic.KeyValuePair<TKey, TValue>";

    /// <summary>The name in a type's writer and reader; a map entry is named by its key and value.</summary>
    private static string Name(ITypeSymbol type) => type is INamedTypeSymbol named && IsEntry(named)
        ? PartName(named.TypeArguments[0]) + PartName(named.TypeArguments[1]) + "Entry"
        : type.Name;

    private static string PartName(ITypeSymbol type) => FieldEmitter.ScalarName(type) ?? type.Name;

    private static string Local(INamedTypeSymbol type) => "h" + type.Name;

    private void Line(string text) => _text.Append("    ").AppendLine(text);
}
