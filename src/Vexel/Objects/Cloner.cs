using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Vexel;

/// <summary>
/// Deep copies of object trees. Each copied component is constructed fresh, then receives its public and
/// [SerializeField] fields (not [NonSerialized] ones): engine references inside the copied tree point at their
/// copies, references outside stay; arrays, lists and [Serializable] classes are copied; other objects are
/// shared. Creation notifications run once the whole copy exists.
/// </summary>
internal static class Cloner
{
    private const int MaxDepth = 16;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();
    private static readonly ConcurrentDictionary<Type, CopierSlot> _copiers = new();

    // A class copied this many times gets a copier compiled for it, and copies made before it is ready go through
    // reflection: compiling costs far more than one reflected copy, and many classes are copied only once (a
    // prefab made at start-up), while one copied again is usually a window's element template, copied with every
    // window opened.
    private const int CopiesBeforeCompiling = 3;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _plainFields = new();
    private static readonly ConcurrentDictionary<Type, ValueKind> _kinds = new();

    private enum ValueKind
    {
        Shared,
        Array,
        List,
        Plain,
    }

    // Every window opened clones many templates: the table from originals to copies is kept per thread.
    [ThreadStatic] private static Dictionary<EngineObject, EngineObject>? t_map;
    private const int KeptMapEntries = 512;

    private delegate void FieldCopier(Component from, Component to, Dictionary<EngineObject, EngineObject> map);

    private sealed class CopierSlot
    {
        public int Copies;
        public volatile FieldCopier? Compiled;
        public Task? Compiling;
    }

    /// <summary>Whether a class's copier, which its copies have asked for, is still being compiled.</summary>
    internal static bool IsCopierPending(Type type) =>
        _copiers.TryGetValue(type, out CopierSlot? slot) && Volatile.Read(ref slot.Compiling) is { IsCompleted: false };

    /// <summary>Whether copies of the class now go through its compiled copier.</summary>
    internal static bool HasCompiledCopier(Type type) =>
        _copiers.TryGetValue(type, out CopierSlot? slot) && slot.Compiled is not null;

    /// <summary>Copies original's tree; placement, when given, is the copy's world position and rotation,
    /// set before any creation notification runs.</summary>
    public static T Clone<T>(
        T original,
        Transform? parent,
        bool worldPositionStays,
        (Vector3 Position, Quaternion Rotation)? placement = null)
        where T : EngineObject
    {
        if (!original) throw new ArgumentException("The original is null or destroyed.", nameof(original));
        GameObject source = original as GameObject ?? ((Component)(object)original).gameObject;
        // The thread's table is taken for the copy and handed back before any notification runs, so a copy made
        // from a notification takes a table of its own; a cleared table keeps its room and its insertion order.
        Dictionary<EngineObject, EngineObject> map = t_map ?? new(ReferenceEqualityComparer.Instance);
        t_map = null;
        T result;
        GameObject copy;
        try
        {
            copy = CopyTree(source, map);
            copy.name = source.name + " (Clone)";
            if (parent is not null) copy.transform.SetParent(parent, worldPositionStays);
            if (placement is { } place) copy.transform.SetPositionAndRotation(place.Position, place.Rotation);
            foreach ((EngineObject from, EngineObject to) in map)
            {
                if (from is Component component && component is not Transform) CopyFields(component, (Component)to, map);
            }
            result = (T)map[original];
        }
        finally
        {
            // A table grown by a large tree is let go: clearing it would cost every later small copy its size.
            if (map.Count <= KeptMapEntries)
            {
                map.Clear();
                t_map = map;
            }
        }
        copy.RefreshSubtree();
        return result;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        // Built inactive so no notification runs before every component has its values.
        var copy = new GameObject(source.Engine, source.name);
        copy.SetActiveWithoutNotifications(false);
        map[source] = copy;
        map[source.transform] = copy.transform;
        copy.layer = source.layer;
        copy.isStatic = source.isStatic;
        copy.tag = source.tag;
        copy.transform.localPosition = source.transform.localPosition;
        copy.transform.localRotation = source.transform.localRotation;
        copy.transform.localScale = source.transform.localScale;
        foreach (Component component in source.ComponentList)
        {
            if (component is Transform) continue;
            Component added = copy.AddComponentWithoutNotifications(component.GetType());
            if (component is Behaviour from && added is Behaviour to) to.SetEnabledWithoutNotifications(from.enabled);
            map[component] = added;
        }
        foreach (Transform child in source.transform)
        {
            GameObject childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.SetParent(copy.transform, false);
        }
        copy.SetActiveWithoutNotifications(source.activeSelf);
        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        to.CopyEngineState(from);
        Type type = from.GetType();
        CopierSlot slot = _copiers.GetOrAdd(type, static _ => new CopierSlot());
        FieldCopier? copier = slot.Compiled;
        if (copier is null && Interlocked.Increment(ref slot.Copies) == CopiesBeforeCompiling)
        {
            // Compiled on a worker: the thread copying (the main one, opening a window) does not wait for the
            // compiler, and the copies made meanwhile go through reflection as the first ones did.
            slot.Compiling = Task.Run(() => slot.Compiled = TryBuildCopier(type));
        }
        if (copier is not null)
        {
            copier(from, to, map);
            return;
        }
        foreach (FieldInfo field in FieldsOf(type))
        {
            object? value = field.GetValue(from);
            if (!field.FieldType.IsValueType && field.FieldType != typeof(string)) value = CopyValue(value, map, 0);
            field.SetValue(to, value);
        }
    }

    // Every window opened clones its element templates: a copier compiled once per class reads and writes the
    // fields directly instead of through reflection on every copy. A value or a string is assigned as it is,
    // which is what CopyValue hands back for them; anything else still goes through CopyValue.
    // A class the compiler refuses keeps being copied through reflection, which reads and writes the same fields.
    private static FieldCopier? TryBuildCopier(Type type)
    {
        try
        {
            return BuildCopier(type);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }

    private static FieldCopier BuildCopier(Type type)
    {
        ParameterExpression from = Expression.Parameter(typeof(Component), "from");
        ParameterExpression to = Expression.Parameter(typeof(Component), "to");
        ParameterExpression map = Expression.Parameter(typeof(Dictionary<EngineObject, EngineObject>), "map");
        ParameterExpression source = Expression.Variable(type, "source");
        ParameterExpression target = Expression.Variable(type, "target");
        MethodInfo copyValue = typeof(Cloner).GetMethod(nameof(CopyValue), BindingFlags.NonPublic
            | BindingFlags.Static)!;
        var body = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
        };
        foreach (FieldInfo field in FieldsOf(type))
        {
            Expression value = Expression.Field(source, field);
            if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
            {
                value = Expression.Convert(Expression.Call(copyValue, Expression.Convert(value, typeof(object)), map,
                    Expression.Constant(0)), field.FieldType);
            }
            body.Add(Expression.Assign(Expression.Field(target, field), value));
        }
        return Expression.Lambda<FieldCopier>(Expression.Block([source, target], body), from, to, map).Compile();
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out EngineObject? mapped) ? mapped : engineObject;
            case string:
                return value;
        }
        if (depth >= MaxDepth) return value;
        Type type = value.GetType();
        switch (KindOf(type))
        {
            case ValueKind.Array:
                return CopyArray((Array)value, map, depth);
            case ValueKind.List:
                var list = (IList)value;
                var copy = (IList)Activator.CreateInstance(type, list.Count)!;
                foreach (object? item in list) copy.Add(CopyValue(item, map, depth + 1));
                return copy;
            case ValueKind.Plain:
                return CopyPlain(value, type, map, depth);
            default:
                return value;
        }
    }

    // What a value's class asks of a copy, found once per class: attribute lookups are slow, and each opened
    // window copies thousands of field values.
    private static ValueKind KindOf(Type type) => _kinds.GetOrAdd(type, static t =>
    {
        if (t.IsValueType) return ValueKind.Shared;
        if (t.IsArray) return ValueKind.Array;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return ValueKind.List;
        return t.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(t)
            ? ValueKind.Plain
            : ValueKind.Shared;
    });

    private static Array CopyArray(Array array, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
        return copy;
    }

    private static object CopyPlain(object value, Type type, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        object copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        foreach (FieldInfo field in PlainFieldsOf(type))
        {
            field.SetValue(copy, CopyValue(field.GetValue(value), map, depth + 1));
        }
        return copy;
    }

    private static FieldInfo[] PlainFieldsOf(Type type) => _plainFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        for (Type? current = t; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (FieldInfo field in current.GetFields(flags))
            {
                if (!field.IsDefined(typeof(NonSerializedAttribute), false)) fields.Add(field);
            }
        }
        return fields.ToArray();
    });

    private static FieldInfo[] FieldsOf(Type type) => _fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        for (Type? current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            // The engine's own components copy only the state they mark; their other fields are machinery.
            bool engineType = current.Assembly == typeof(Component).Assembly;
            foreach (FieldInfo field in current.GetFields(flags))
            {
                if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                bool marked = field.IsDefined(typeof(SerializeFieldAttribute), false);
                if (marked || (field.IsPublic && !engineType)) fields.Add(field);
            }
        }
        return fields.ToArray();
    });
}
