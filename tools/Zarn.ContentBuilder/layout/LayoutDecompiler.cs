using System.Text.Json;
using System.Text.Json.Nodes;
using Framework.QuorWin;
using QuorData.Serialization;

namespace Zarn.ContentBuilder.Layout;

/// <summary>
/// The way back from a layout file to its source: every window as an element object with its kind first, then
/// only the fields that differ from the model's defaults (in the builder's field order), behaviours, children.
/// </summary>
public static class LayoutDecompiler
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The source text of a layout file's bytes.</summary>
    /// <exception cref="ProtoBuf.ProtoException">The bytes are no layout file.</exception>
    public static string Decompile(byte[] layoutFile)
    {
        using var stream = new MemoryStream(layoutFile, writable: false);
        var windows = (List<QRWContainerModel>)new ProtobufSerializer()
            .Deserialize(stream, null, typeof(List<QRWContainerModel>))!;
        return ToSource(windows).ToJsonString(Indented) + "\n";
    }

    /// <summary>The source form of a list of windows.</summary>
    public static JsonObject ToSource(IEnumerable<QRWContainerModel> windows)
    {
        var array = new JsonArray();
        foreach (var window in windows) array.Add(ToSource(window));
        return new JsonObject { [LayoutSourceCompiler.WindowsKey] = array };
    }

    private static JsonObject ToSource(QRWElementModel model)
    {
        var type = model.GetType();
        var defaults = Activator.CreateInstance(type)!;
        var node = new JsonObject { [LayoutKinds.KindKey] = LayoutKinds.NameOf(type) };
        foreach (var field in LayoutKinds.FieldsOf(type))
        {
            object? value = field.GetValue(model);
            if (Equals(value, field.GetValue(defaults))) continue;
            node[field.Name] = value switch
            {
                // Names, as sources write them; a number outside the enumeration stays a number.
                Enum e when Enum.IsDefined(e.GetType(), e) => e.ToString(),
                Enum e => Convert.ToInt32(e),
                float f => f,
                int i => i,
                bool b => b,
                string text => text,
                _ => throw new InvalidOperationException($"{field.Name} holds no source value"),
            };
        }
        if (model.QRWBehaviors.Count > 0)
        {
            node[LayoutKinds.BehavioursKey] = new JsonArray(model.QRWBehaviors
                .Select(b => (JsonNode?)JsonValue.Create(b.Type)).ToArray());
        }
        if (model is QRWContainerModel { Children.Count: > 0 } container)
        {
            node[LayoutKinds.ChildrenKey] = new JsonArray(container.Children
                .Select(c => (JsonNode?)ToSource(c)).ToArray());
        }
        return node;
    }
}
