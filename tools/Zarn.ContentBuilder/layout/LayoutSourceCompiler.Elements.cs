/*
 * Turns the element objects of a layout source into model instances, descending through children.
 * ReadElement picks the model class from the kind, then routes each property to the reader for
 * children, behaviours or scalar fields. Problems go to the compiler's error list and reading
 * carries on where it can, so one run reports several at once. A null from ReadElement means no
 * model could be made, and ReadChildren leaves that element out while still reading its siblings.
 */
using System.Reflection;
using Framework.QuorWin;
using QuorWin;
using Zarn.ContentBuilder.Source;

namespace Zarn.ContentBuilder.Layout;

internal sealed partial class LayoutSourceCompiler
{
    private QRWElementModel? ReadElement(SourceNode node)
    {
        var type = ReadKind(node);
        if (type == null) return null;
        var model = (QRWElementModel)Activator.CreateInstance(type)!;
        // Kept per instance because CheckUniqueIds runs only once the whole window is read and
        // looks up the line of a repeated id here.
        _lines[model] = node.Line;
        var fields = LayoutKinds.FieldsOf(type);
        foreach (var property in node.Properties)
        {
            switch (property.Name)
            {
                case LayoutKinds.KindKey:
                    continue;
                // On a kind that is no container the guard fails and 'Children' drops to the field
                // lookup; FieldsOf leaves that name out, so it is reported as an unknown field.
                case LayoutKinds.ChildrenKey when model is QRWContainerModel container:
                    ReadChildren(property.Value, container);
                    continue;
                case LayoutKinds.BehavioursKey:
                    ReadBehaviours(property.Value, model);
                    continue;
            }
            var field = Array.Find(fields, f => f.Name == property.Name);
            if (field == null)
            {
                Fail(property.Line, $"unknown field '{property.Name}' in {LayoutKinds.NameOf(type)}");
                continue;
            }
            ReadField(property, field, model);
        }
        // Waits until all properties are read, since 'WindowId' may stand anywhere in the object
        // or be absent.
        if (model is QRWReferenceModel reference) CheckReference(reference, node.Line);
        return model;
    }

    private Type? ReadKind(SourceNode node)
    {
        if (node.Kind != SourceKind.Object)
        {
            Fail(node.Line, $"an element is an object with a '{LayoutKinds.KindKey}', not {node.Describe()}");
            return null;
        }
        var kind = node.Find(LayoutKinds.KindKey);
        // Covers both a missing kind and one that is not a string; only the first has no line of
        // its own, so the message then takes the element's.
        if (kind?.Value is not { Kind: SourceKind.String, Text: { } name })
        {
            Fail(kind?.Line ?? node.Line, $"an element needs a '{LayoutKinds.KindKey}' naming its element kind");
            return null;
        }
        var type = LayoutKinds.Find(name);
        if (type == null)
        {
            Fail(kind.Line, $"'{name}' is no element kind; one of {string.Join(", ", LayoutKinds.Names)}");
        }
        return type;
    }

    private void ReadField(SourceProperty property, PropertyInfo field, QRWElementModel model)
    {
        var value = _binder.Bind(property.Value, field.PropertyType);
        // Without a bound value the model keeps its default, and the script and anchor checks are
        // skipped.
        if (value == null) return;
        field.SetValue(model, value);
        if (field.Name == nameof(QRWElementModel.Script)) CheckScript(property.Value, (string)value, model);
        if (field.Name == nameof(QRWElementModel.Anchor)) CheckAnchor(property.Value, (string)value);
    }

    private void ReadChildren(SourceNode array, QRWContainerModel container)
    {
        if (array.Kind != SourceKind.Array)
        {
            Fail(array.Line, $"'{LayoutKinds.ChildrenKey}' is an array of elements");
            return;
        }
        foreach (var item in array.Items)
        {
            if (ReadElement(item) is { } child) container.Children.Add(child);
        }
    }

    private void ReadBehaviours(SourceNode array, QRWElementModel model)
    {
        if (array.Kind != SourceKind.Array)
        {
            Fail(array.Line, $"'{LayoutKinds.BehavioursKey}' is an array of behaviour names");
            return;
        }
        foreach (var item in array.Items)
        {
            if (item is not { Kind: SourceKind.String, Text: { Length: > 0 } name })
            {
                Fail(item.Line, "a behaviour is written as its class name");
                continue;
            }
            // The same registry the element attaches behaviours from; nothing else can be named.
            if (QRWBehaviourRegistry.Shared.Find(name) == null) Fail(item.Line, $"'{name}' names no behaviour");
            model.QRWBehaviors.Add(new QRWBehaviorModel(name));
        }
    }
}
