using System.Collections.Concurrent;
using System.Reflection;
using Framework.QuorWin;
using ProtoBuf;

namespace Zarn.ContentBuilder.Layout;

/// <summary>The element kinds a layout source names, and the file fields of each model class.</summary>
internal static class LayoutKinds
{
    public const string KindKey = "kind";
    public const string ChildrenKey = nameof(QRWContainerModel.Children);
    public const string BehavioursKey = nameof(QRWElementModel.QRWBehaviors);

    private static readonly (string Name, Type Type)[] Kinds =
    [
        ("Container", typeof(QRWContainerModel)), ("Button", typeof(QRWButtonModel)),
        ("Image", typeof(QRWImageModel)), ("Label", typeof(QRWLabelModel)), ("EditText", typeof(QRWEditTextModel)),
        ("ProgressBar", typeof(QRWProgressBarModel)), ("ScrollArea", typeof(QRWScrollAreaModel)),
        ("ScrollBar", typeof(QRWScrollBarModel)), ("Sprite", typeof(QRWSpriteModel)),
        ("Prefab", typeof(QRWPrefabModel)), ("Reference", typeof(QRWReferenceModel)),
        ("Skeleton", typeof(QRWSkeletonModel)), ("Toggle", typeof(QRWToggleModel)),
    ];

    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Fields = new();

    public static IEnumerable<string> Names => Kinds.Select(k => k.Name);

    public static Type? Find(string name) => Array.Find(Kinds, k => k.Name == name).Type;

    /// <exception cref="ArgumentException">The type is not one of the model classes.</exception>
    public static string NameOf(Type type) => Array.Find(Kinds, k => k.Type == type).Name
        ?? throw new ArgumentException(type.FullName + " is no layout model class", nameof(type));

    /// <summary>
    /// The scalar file fields of a model class (children and behaviours excluded): the root class's first, each
    /// class's by field number, so a decompiled source always lists them in one order.
    /// </summary>
    public static PropertyInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var c = t; c != null && c != typeof(object); c = c.BaseType) chain.Insert(0, c);
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        return chain.SelectMany(c => c.GetProperties(flags)
                .Select(p => (Property: p, Member: p.GetCustomAttribute<ProtoMemberAttribute>()))
                .Where(p => p.Member != null && p.Property.Name is not (ChildrenKey or BehavioursKey))
                .OrderBy(p => p.Member!.Tag)
                .Select(p => p.Property))
            .ToArray();
    });
}
