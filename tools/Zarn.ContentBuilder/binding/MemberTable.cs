/*
 * Lists by reflection which members of a type can be filled from a source, and sets them on an
 * instance. RecordBinder asks MemberTable.Of for a type's map, looks up each written name in it
 * and assigns through BoundMember.Set, which hides whether a property or a field lies behind the
 * name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zarn.ContentBuilder.Binding;

/// <summary>A settable public field or property of a content class.</summary>
internal sealed class BoundMember
{
    private readonly PropertyInfo? _property;
    private readonly FieldInfo? _field;

    /// <summary>
    /// Each constructor fills one of the two handles and leaves the other null; Name and Set rely
    /// on that.
    /// </summary>
    public BoundMember(PropertyInfo property)
    {
        _property = property;
        Type = property.PropertyType;
    }

    public BoundMember(FieldInfo field)
    {
        _field = field;
        Type = field.FieldType;
    }

    public Type Type { get; }

    public string Name => _property?.Name ?? _field!.Name;

    /// <summary>
    /// A struct target must arrive boxed and be kept in that box, because the value is written into
    /// it.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (_property != null) _property.SetValue(target, value);
        else _field!.SetValue(target, value);
    }
}

/// <summary>The members a source may set on each type, by exact name.</summary>
internal static class MemberTable
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, BoundMember>> Cache = new();

    public static IReadOnlyDictionary<string, BoundMember> Of(Type type) => Cache.GetOrAdd(type, Build);

    private static IReadOnlyDictionary<string, BoundMember> Build(Type type)
    {
        var members = new Dictionary<string, BoundMember>(StringComparer.Ordinal);
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var property in type.GetProperties(flags))
        {
            // Read-only properties, non-public setters and indexers are left out, so their names
            // count as unknown fields.
            if (property.SetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0) continue;
            // Reflection can return two properties of one name when a derived class hides one with
            // another type; TryAdd keeps the first where Add would throw.
            members.TryAdd(property.Name, new BoundMember(property));
        }
        foreach (var field in type.GetFields(flags))
        {
            if (!field.IsInitOnly) members.TryAdd(field.Name, new BoundMember(field));
        }
        return members;
    }
}
