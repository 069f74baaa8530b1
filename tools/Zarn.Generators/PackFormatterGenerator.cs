using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Zarn.Generators;

/// <summary>
/// Writes the backend messages' MessagePack formatters and their resolver. The type list, in table order, is the
/// <c>[MessageTable]</c> attribute on the partial class it joins (the resolver); a message is a
/// <c>[MessagePackObject]</c> class whose members carry <c>[Key("…")]</c>, written in declaration order. Each
/// formatter holds its keys pre-encoded and finds an incoming key by its bytes, so reading makes no key string;
/// a key that did not come leaves its member's zero value, whatever the constructor would have set.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class PackFormatterGenerator : IIncrementalGenerator
{
    private const string TableAttribute = "Online.MessageTableAttribute";
    private const string ObjectAttribute = "MessagePack.MessagePackObjectAttribute";
    private const string KeyAttribute = "MessagePack.KeyAttribute";

    private static readonly DiagnosticDescriptor BadEntry = new(
        "ZP0001", "Table entry has no formatter", "{0} is neither a message, an enumeration, a list nor a map from string",
        "Zarn.Pack", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor ReadOnlyMember = new(
        "ZP0002", "Message member cannot be set", "'{0}' of {1} carries a key but cannot be set",
        "Zarn.Pack", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat;

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var hosts = context.SyntaxProvider.ForAttributeWithMetadataName(
                TableAttribute,
                static (_, _) => true,
                static (ctx, _) => (INamedTypeSymbol)ctx.TargetSymbol)
            .Collect();
        context.RegisterSourceOutput(hosts, static (spc, found) =>
        {
            if (found.Length != 1) return;
            Emit(spc, found[0]);
        });
    }

    private static void Emit(SourceProductionContext context, INamedTypeSymbol host)
    {
        var table = new List<(ITypeSymbol Type, string Make)>();
        var attribute = host.GetAttributes().First(a => a.AttributeClass?.ToDisplayString() == TableAttribute);
        var entries = attribute.ConstructorArguments.SelectMany(a => a.Kind == TypedConstantKind.Array
            ? a.Values.Select(v => v.Value)
            : new[] { a.Value }).OfType<ITypeSymbol>();
        foreach (var type in entries)
        {
            string name = type.ToDisplayString(TypeFormat);
            if (type.TypeKind == TypeKind.Enum)
            {
                table.Add((type, $"new global::MessagePack.Formatters.GenericEnumFormatter<{name}>()"));
            }
            else if (type is INamedTypeSymbol { IsGenericType: true } generic
                     && generic.ConstructedFrom.ToDisplayString() == "System.Collections.Generic.List<T>")
            {
                string element = generic.TypeArguments[0].ToDisplayString(TypeFormat);
                table.Add((type, $"new global::MessagePack.Formatters.ListFormatter<{element}>()"));
            }
            else if (type is INamedTypeSymbol { IsGenericType: true } map
                     && map.ConstructedFrom.ToDisplayString() == "System.Collections.Generic.Dictionary<TKey, TValue>"
                     && map.TypeArguments[0].SpecialType == SpecialType.System_String)
            {
                string value = map.TypeArguments[1].ToDisplayString(TypeFormat);
                table.Add((type, $"new global::MessagePack.Formatters.DictionaryFormatter<string, {value}>()"));
            }
            else if (type is INamedTypeSymbol message && message.TypeKind == TypeKind.Class
                     && message.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() == ObjectAttribute))
            {
                string formatter = FormatterName(message);
                string? text = EmitFormatter(context, message, formatter);
                if (text == null) continue;
                context.AddSource(message.ToDisplayString().Replace('.', '_') + "Formatter.g.cs", text);
                table.Add((type, $"new {FormatterFullName(message)}()"));
            }
            else
            {
                context.ReportDiagnostic(Diagnostic.Create(BadEntry, host.Locations.FirstOrDefault(), name));
            }
        }
        context.AddSource(host.Name + ".g.cs", EmitResolver(host, table));
    }

    private static string FormatterName(INamedTypeSymbol message) => message.Name + "Formatter";

    private static string FormatterFullName(INamedTypeSymbol message) =>
        "global::" + message.ContainingNamespace.ToDisplayString() + "." + FormatterName(message);

    private sealed class Member
    {
        public Member(string name, string key, ITypeSymbol type)
        {
            Name = name;
            Key = key;
            Type = type;
        }

        public string Name { get; }
        public string Key { get; }
        public ITypeSymbol Type { get; }
    }

    private static List<Member>? Members(SourceProductionContext context, INamedTypeSymbol message)
    {
        var members = new List<Member>();
        foreach (var symbol in message.GetMembers())
        {
            if (symbol.IsStatic) continue;
            var key = symbol.GetAttributes().FirstOrDefault(a => a.AttributeClass?.ToDisplayString() == KeyAttribute);
            if (key == null || key.ConstructorArguments.Length != 1 || key.ConstructorArguments[0].Value is not string k)
            {
                continue;
            }
            switch (symbol)
            {
                case IFieldSymbol { IsReadOnly: false } field:
                    members.Add(new Member(field.Name, k, field.Type));
                    break;
                case IPropertySymbol { SetMethod: not null } property:
                    members.Add(new Member(property.Name, k, property.Type));
                    break;
                default:
                    context.ReportDiagnostic(Diagnostic.Create(ReadOnlyMember, symbol.Locations.FirstOrDefault(),
                        symbol.Name, message.Name));
                    return null;
            }
        }
        return members;
    }

    private static string? EmitFormatter(SourceProductionContext context, INamedTypeSymbol message, string formatter)
    {
        var members = Members(context, message);
        if (members == null) return null;
        string type = message.ToDisplayString(TypeFormat);
        var text = new StringBuilder();
        text.AppendLine("// <auto-generated/>");
        text.AppendLine("#nullable disable");
        text.AppendLine("#pragma warning disable CS0618");
        text.AppendLine($"namespace {message.ContainingNamespace.ToDisplayString()}");
        text.AppendLine("{");
        text.AppendLine("    [global::System.Runtime.CompilerServices.CompilerGenerated]");
        text.AppendLine($"    internal sealed class {formatter} : global::MessagePack.Formatters.IMessagePackFormatter<{type}>");
        text.AppendLine("    {");
        if (members.Count == 0)
        {
            EmitEmpty(text, type);
        }
        else
        {
            EmitKeys(text, members);
            EmitWrite(text, type, members);
            EmitRead(text, type, members);
        }
        text.AppendLine("    }");
        text.AppendLine("}");
        return text.ToString();
    }

    // A message without members is an empty array; any array, or nil, reads back.
    private static void EmitEmpty(StringBuilder text, string type)
    {
        text.AppendLine($"        public void Serialize(ref global::MessagePack.MessagePackWriter writer, {type} value, global::MessagePack.MessagePackSerializerOptions options)");
        text.AppendLine("        {");
        text.AppendLine("            if (value == null) { writer.WriteNil(); return; }");
        text.AppendLine("            writer.WriteArrayHeader(0);");
        text.AppendLine("        }");
        text.AppendLine();
        text.AppendLine($"        public {type} Deserialize(ref global::MessagePack.MessagePackReader reader, global::MessagePack.MessagePackSerializerOptions options)");
        text.AppendLine("        {");
        text.AppendLine("            if (reader.TryReadNil()) return null;");
        text.AppendLine("            options.Security.DepthStep(ref reader);");
        text.AppendLine("            int count = reader.ReadArrayHeader();");
        text.AppendLine("            for (int i = 0; i < count; i++) global::Online.ProtoValues.Skip(ref reader, options);");
        text.AppendLine("            reader.Depth--;");
        text.AppendLine($"            return new {type}();");
        text.AppendLine("        }");
    }

    private static void EmitKeys(StringBuilder text, List<Member> members)
    {
        for (int i = 0; i < members.Count; i++)
        {
            byte[] encoded = Encoding.UTF8.GetBytes(members[i].Key);
            var bytes = new List<string>();
            if (encoded.Length < 32) bytes.Add("0x" + (0xA0 | encoded.Length).ToString("X2"));
            else bytes.AddRange(new[] { "0xD9", "0x" + encoded.Length.ToString("X2") });
            bytes.AddRange(encoded.Select(b => "0x" + b.ToString("X2")));
            text.AppendLine($"        private static global::System.ReadOnlySpan<byte> Key{i} => new byte[] {{ {string.Join(", ", bytes)} }};");
        }
        text.AppendLine();
        text.AppendLine("        private static int Lookup(global::System.ReadOnlySpan<byte> key)");
        text.AppendLine("        {");
        text.AppendLine("            switch (key.Length)");
        text.AppendLine("            {");
        foreach (var group in members.Select((m, i) => (m, i)).GroupBy(p => Encoding.UTF8.GetByteCount(p.m.Key)))
        {
            text.AppendLine($"                case {group.Key}:");
            foreach (var (member, index) in group)
            {
                text.AppendLine($"                    if (global::System.MemoryExtensions.SequenceEqual(key, {SymbolDisplay.FormatLiteral(member.Key, true)}u8)) return {index};");
            }
            text.AppendLine("                    break;");
        }
        text.AppendLine("            }");
        text.AppendLine("            return -1;");
        text.AppendLine("        }");
        text.AppendLine();
    }

    private static void EmitWrite(StringBuilder text, string type, List<Member> members)
    {
        text.AppendLine($"        public void Serialize(ref global::MessagePack.MessagePackWriter writer, {type} value, global::MessagePack.MessagePackSerializerOptions options)");
        text.AppendLine("        {");
        text.AppendLine("            if (value == null) { writer.WriteNil(); return; }");
        text.AppendLine($"            writer.WriteMapHeader({members.Count});");
        for (int i = 0; i < members.Count; i++)
        {
            var member = members[i];
            text.AppendLine($"            writer.WriteRaw(Key{i});");
            text.AppendLine("            " + WriteValue(member.Type, "value." + member.Name));
        }
        text.AppendLine("        }");
        text.AppendLine();
    }

    private static void EmitRead(StringBuilder text, string type, List<Member> members)
    {
        text.AppendLine($"        public {type} Deserialize(ref global::MessagePack.MessagePackReader reader, global::MessagePack.MessagePackSerializerOptions options)");
        text.AppendLine("        {");
        text.AppendLine("            if (reader.TryReadNil()) return null;");
        text.AppendLine("            options.Security.DepthStep(ref reader);");
        for (int i = 0; i < members.Count; i++)
        {
            text.AppendLine($"            {members[i].Type.ToDisplayString(TypeFormat)} v{i} = default;");
        }
        text.AppendLine("            int count = reader.ReadMapHeader();");
        text.AppendLine("            for (int i = 0; i < count; i++)");
        text.AppendLine("            {");
        text.AppendLine("                switch (Lookup(global::MessagePack.Internal.CodeGenHelpers.ReadStringSpan(ref reader)))");
        text.AppendLine("                {");
        for (int i = 0; i < members.Count; i++)
        {
            text.AppendLine($"                    case {i}: v{i} = {ReadValue(members[i].Type)}; break;");
        }
        text.AppendLine("                    default: global::Online.ProtoValues.Skip(ref reader, options); break;");
        text.AppendLine("                }");
        text.AppendLine("            }");
        text.AppendLine("            reader.Depth--;");
        text.AppendLine($"            return new {type}");
        text.AppendLine("            {");
        for (int i = 0; i < members.Count; i++)
        {
            text.AppendLine($"                {members[i].Name} = v{i},");
        }
        text.AppendLine("            };");
        text.AppendLine("        }");
    }

    private static string WriteValue(ITypeSymbol type, string value)
    {
        switch (type.SpecialType)
        {
            case SpecialType.System_String:
            case SpecialType.System_Boolean:
            case SpecialType.System_Int32:
            case SpecialType.System_Int64:
            case SpecialType.System_Single:
            case SpecialType.System_Double:
                return $"writer.Write({value});";
        }
        if (IsByteArray(type)) return $"writer.Write({value});";
        if (NullableOf(type) is { SpecialType: SpecialType.System_Int32 or SpecialType.System_Int64 })
        {
            return $"if ({value}.HasValue) writer.Write({value}.Value); else writer.WriteNil();";
        }
        string name = type.ToDisplayString(TypeFormat);
        return $"global::MessagePack.FormatterResolverExtensions.GetFormatterWithVerify<{name}>(options.Resolver).Serialize(ref writer, {value}, options);";
    }

    private static string ReadValue(ITypeSymbol type)
    {
        switch (type.SpecialType)
        {
            case SpecialType.System_String: return "reader.ReadString()";
            case SpecialType.System_Boolean: return "reader.ReadBoolean()";
            case SpecialType.System_Int32: return "reader.ReadInt32()";
            case SpecialType.System_Int64: return "reader.ReadInt64()";
            case SpecialType.System_Single: return "reader.ReadSingle()";
            case SpecialType.System_Double: return "reader.ReadDouble()";
        }
        if (IsByteArray(type)) return "global::Online.ProtoValues.ReadBytes(ref reader)";
        if (NullableOf(type) is { SpecialType: SpecialType.System_Int32 } )
        {
            return "reader.TryReadNil() ? (int?)null : reader.ReadInt32()";
        }
        if (NullableOf(type) is { SpecialType: SpecialType.System_Int64 })
        {
            return "reader.TryReadNil() ? (long?)null : reader.ReadInt64()";
        }
        string name = type.ToDisplayString(TypeFormat);
        return $"global::MessagePack.FormatterResolverExtensions.GetFormatterWithVerify<{name}>(options.Resolver).Deserialize(ref reader, options)";
    }

    private static bool IsByteArray(ITypeSymbol type) =>
        type is IArrayTypeSymbol { Rank: 1, ElementType.SpecialType: SpecialType.System_Byte };

    private static ITypeSymbol? NullableOf(ITypeSymbol type) =>
        type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable
            ? nullable.TypeArguments[0]
            : null;

    private static string EmitResolver(INamedTypeSymbol host, List<(ITypeSymbol Type, string Make)> table)
    {
        string ns = host.ContainingNamespace.ToDisplayString();
        var text = new StringBuilder();
        text.AppendLine("// <auto-generated/>");
        text.AppendLine("#nullable disable");
        text.AppendLine($"namespace {ns}");
        text.AppendLine("{");
        text.AppendLine($"    partial class {host.Name} : global::MessagePack.IFormatterResolver");
        text.AppendLine("    {");
        text.AppendLine($"        public static readonly {host.Name} Instance = new {host.Name}();");
        text.AppendLine();
        text.AppendLine($"        private {host.Name}()");
        text.AppendLine("        {");
        text.AppendLine("        }");
        text.AppendLine();
        text.AppendLine("        public global::MessagePack.Formatters.IMessagePackFormatter<T> GetFormatter<T>() => Cache<T>.Formatter;");
        text.AppendLine();
        text.AppendLine("        private static class Cache<T>");
        text.AppendLine("        {");
        text.AppendLine("            public static readonly global::MessagePack.Formatters.IMessagePackFormatter<T> Formatter =");
        text.AppendLine($"                (global::MessagePack.Formatters.IMessagePackFormatter<T>){host.Name}GetFormatterHelper.GetFormatter(typeof(T));");
        text.AppendLine("        }");
        text.AppendLine("    }");
        text.AppendLine();
        text.AppendLine("    [global::System.Runtime.CompilerServices.CompilerGenerated]");
        text.AppendLine($"    internal static class {host.Name}GetFormatterHelper");
        text.AppendLine("    {");
        text.AppendLine("        /// <summary>The table's types, in its order.</summary>");
        text.AppendLine("        internal static readonly global::System.Type[] Types =");
        text.AppendLine("        {");
        foreach (var (type, _) in table) text.AppendLine($"            typeof({type.ToDisplayString(TypeFormat)}),");
        text.AppendLine("        };");
        text.AppendLine();
        text.AppendLine($"        private static readonly global::System.Collections.Generic.Dictionary<global::System.Type, int> Lookup = new global::System.Collections.Generic.Dictionary<global::System.Type, int>({table.Count})");
        text.AppendLine("        {");
        for (int i = 0; i < table.Count; i++)
        {
            text.AppendLine($"            {{ typeof({table[i].Type.ToDisplayString(TypeFormat)}), {i} }},");
        }
        text.AppendLine("        };");
        text.AppendLine();
        text.AppendLine("        internal static object GetFormatter(global::System.Type type)");
        text.AppendLine("        {");
        text.AppendLine("            if (!Lookup.TryGetValue(type, out int index)) return null;");
        text.AppendLine("            switch (index)");
        text.AppendLine("            {");
        for (int i = 0; i < table.Count; i++) text.AppendLine($"                case {i}: return {table[i].Make};");
        text.AppendLine("                default: return null;");
        text.AppendLine("            }");
        text.AppendLine("        }");
        text.AppendLine("    }");
        text.AppendLine("}");
        return text.ToString();
    }
}
