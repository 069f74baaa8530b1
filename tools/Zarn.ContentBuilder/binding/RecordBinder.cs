using Framework.QuorScript;
using System.Collections;
using Zarn.ContentBuilder.Source;

namespace Zarn.ContentBuilder.Binding;

/// <summary>
/// Turns source values into content objects by the names of their public members. Everything it cannot
/// honour (an unknown field, a value of the wrong kind, an enum name that does not exist, an "@" name no
/// precompiled class answers) is an error at the source line, and the value is left unset.
/// </summary>
internal sealed partial class RecordBinder
{
    private const string ScriptSuffix = "Script";

    private readonly string _file;
    private readonly List<BuildError> _errors;
    private readonly RecordCatalogue _catalogue;

    public RecordBinder(string file, List<BuildError> errors, RecordCatalogue catalogue)
    {
        _file = file;
        _errors = errors;
        _catalogue = catalogue;
    }

    /// <summary>The value of <paramref name="node"/> as a <paramref name="type"/>; null when it is not one.</summary>
    public object? Bind(SourceNode node, Type type)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (node.Kind == SourceKind.Null)
        {
            if (type.IsValueType && underlying == null) Fail(node, $"null is no {TypeName(type)}");
            return null;
        }
        type = underlying ?? type;
        if (TryBindScalar(node, type, out var scalar)) return scalar;
        if (ReferenceTarget.IsReference(type)) return BindReference(node, type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return BindList(node, type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            return BindDictionary(node, type);
        }
        return BindObject(node, type);
    }

    private object? BindObject(SourceNode node, Type type)
    {
        if (!Expect(node, SourceKind.Object, type)) return null;
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null)
        {
            Fail(node, $"{TypeName(type)} cannot be written in a source");
            return null;
        }
        // A struct is filled through its box, so the setters reach the returned value.
        object target = Activator.CreateInstance(type)!;
        var members = MemberTable.Of(type);
        foreach (var property in node.Properties)
        {
            if (!members.TryGetValue(property.Name, out var member))
            {
                string message = $"unknown field '{property.Name}' in {TypeName(type)}";
                _errors.Add(new BuildError(_file, property.Line, message));
                continue;
            }
            if (member.Type == typeof(string) && member.Name.EndsWith(ScriptSuffix, StringComparison.Ordinal))
            {
                CheckScript(property);
            }
            var value = Bind(property.Value, member.Type);
            if (value != null || property.Value.Kind == SourceKind.Null) member.Set(target, value);
        }
        return target;
    }

    private object? BindList(SourceNode node, Type type)
    {
        if (!Expect(node, SourceKind.Array, type)) return null;
        var elementType = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in node.Items)
        {
            var value = Bind(item, elementType);
            // A list never carries a hole: the serializer refuses null elements.
            if (value != null) list.Add(value);
            else if (item.Kind == SourceKind.Null) Fail(item, "a list element cannot be null");
        }
        return list;
    }

    private object? BindDictionary(SourceNode node, Type type)
    {
        if (!Expect(node, SourceKind.Object, type)) return null;
        var arguments = type.GetGenericArguments();
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var property in node.Properties)
        {
            var keyNode = new SourceNode(SourceKind.String, property.Line, property.Name);
            var key = Bind(keyNode, arguments[0]);
            var value = Bind(property.Value, arguments[1]);
            if (key != null && value != null) map[key] = value;
        }
        return map;
    }

    private object? BindReference(SourceNode node, Type type)
    {
        if (node.Kind != SourceKind.String || string.IsNullOrEmpty(node.Text))
        {
            Fail(node, $"a reference is written as the ID of the record, not {node.Describe()}");
            return null;
        }
        // The record format has no message for the untyped base: an element of an untyped reference list travels as
        // the first typed kind, which readers of such a list take like any kind; only its ID is ever read.
        Type made = type == typeof(QuorData.GameDataReference) ? typeof(QuorData.GameDataReference<QuorData.UnitData>)
            : type;
        var reference = (QuorData.GameDataReference)Activator.CreateInstance(made)!;
        reference.RefID = node.Text;
        _catalogue.AddReference(_file, node.Line, ReferenceTarget.Of(type), node.Text);
        return reference;
    }

    private void CheckScript(SourceProperty property)
    {
        if (property.Value.Kind != SourceKind.String) return;
        string text = property.Value.Text!;
        if (text.Length == 0)
        {
            Fail(property.Value, $"'{property.Name}' is empty; leave a field without script unset");
            return;
        }
        // The same lookup the game binds "@" texts with, so a build passes exactly what the game will find.
        if (text[0] == '@' && ScriptUtils.Runtime.NativeClasses.Find(text[1..]) == null)
        {
            Fail(property.Value, $"'{text}' names no precompiled script class");
        }
    }

    private bool Expect(SourceNode node, SourceKind kind, Type type)
    {
        if (node.Kind == kind) return true;
        Fail(node, $"{TypeName(type)} expected, found {node.Describe()}");
        return false;
    }

    private void Fail(SourceNode node, string message) => _errors.Add(new BuildError(_file, node.Line, message));

    private static string TypeName(Type type) =>
        type.IsGenericType ? type.Name[..type.Name.IndexOf('`')] + "<" + string.Join(", ",
            type.GetGenericArguments().Select(TypeName)) + ">" : type.Name;
}
