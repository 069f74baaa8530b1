/*
 * Builds sample instances by recursion over the JSON contract metadata, so the members it fills
 * are those the given options know. Value is the hub: it takes simple types from Scalar and sends
 * objects, lists and maps to their fillers, which call Value again for members, items and entries.
 * A single stack of the types being filled is passed down and stops cycles and deep nesting. A
 * null answer means nothing could be made, and the caller then leaves the member alone or gives up
 * the collection.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Zarn.Tests.save;

/// <summary>
/// Makes a model with every member of its saved form set to a value that is not the default, walking the contract
/// the given options build: nested models, lists and maps get one filled item each, to a small depth.
/// </summary>
internal static class FilledModel
{
    /// <summary>
    /// Collections count as levels too. With a root, its list, the item class and a list inside
    /// that on the path, the count is 4, so an object item of the inner list is refused and that
    /// list is not made.
    /// </summary>
    private const int MaxDepth = 4;
    // Escaped characters, so a difference of encoders shows as well.
    private const string Text = "Zé <&> \"q\"";

    /// <summary>
    /// Throws instead of returning null, so a test cannot go on with a model that was never filled.
    /// </summary>
    public static object Make(Type type, JsonSerializerOptions options) =>
        Value(type, options, new Stack<Type>()) ?? throw new InvalidOperationException(type + " cannot be made");

    private static object? Value(Type type, JsonSerializerOptions options, Stack<Type> path)
    {
        Type target = Nullable.GetUnderlyingType(type) ?? type;
        // Scalars are answered before the depth check, so the members of the deepest object still
        // get values.
        if (Scalar(target) is { } scalar) return scalar;
        if (target == typeof(object)) return Text;
        if (path.Count >= MaxDepth || path.Contains(target) || target.IsAbstract || target.IsInterface && !IsCollection(target))
            return null;
        // The path holds only the types now being filled, so two sibling members of one type are
        // both filled, while a type nested in itself gets null. The finally keeps this true when a
        // filler throws.
        path.Push(target);
        try
        {
            JsonTypeInfo info = options.GetTypeInfo(target);
            return info.Kind switch
            {
                JsonTypeInfoKind.Object => FilledObject(info, options, path),
                JsonTypeInfoKind.Enumerable => FilledList(target, info.ElementType!, options, path),
                JsonTypeInfoKind.Dictionary => FilledMap(target, info.KeyType!, info.ElementType!, options, path),
                _ => null,
            };
        }
        finally
        {
            path.Pop();
        }
    }

    private static object? Scalar(Type type)
    {
        if (type == typeof(string)) return Text;
        if (type == typeof(bool)) return true;
        // Takes the last value listed, so an enum of 0 and 1 yields 1; an enum without members
        // falls back to its zero value.
        if (type.IsEnum) return Enum.GetValues(type).Cast<object>().LastOrDefault() ?? Activator.CreateInstance(type);
        if (type == typeof(DateTime)) return new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        if (type == typeof(DateTimeOffset)) return new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.FromHours(2));
        if (type == typeof(TimeSpan)) return TimeSpan.FromSeconds(90);
        if (type == typeof(Guid)) return new Guid("0f8fad5b-d9cb-469f-a165-70867728950e");
        if (type == typeof(float)) return 1.5f;
        if (type == typeof(double)) return 2.25;
        if (type == typeof(decimal)) return 3.5m;
        // Covers the other primitives, such as int, long and byte, with 7, which fits even the
        // smallest. Bool, float and double are primitives as well, so their own cases must come
        // first.
        if (type.IsPrimitive) return Convert.ChangeType(7, type, System.Globalization.CultureInfo.InvariantCulture);
        return null;
    }

    private static object? FilledObject(JsonTypeInfo info, JsonSerializerOptions options, Stack<Type> path)
    {
        // CreateObject is null when the contract has no way to construct the type.
        object? model = info.CreateObject?.Invoke();
        if (model == null) return null;
        foreach (JsonPropertyInfo member in info.Properties)
        {
            if (member.Set is { } set)
            {
                // A value that cannot be made leaves the member as the constructor set it.
                if (Value(member.PropertyType, options, path) is { } value) set(model, value);
            }
            else if (member.Get?.Invoke(model) is { } held && Value(member.PropertyType, options, path) is { } filled)
            {
                // A member with no setter is filled in place.
                if (held is IList list && filled is IList items) foreach (object? item in items) list.Add(item);
                if (held is IDictionary map && filled is IDictionary entries)
                    foreach (DictionaryEntry entry in entries) map[entry.Key] = entry.Value;
            }
        }
        return model;
    }

    private static object? FilledList(Type type, Type element, JsonSerializerOptions options, Stack<Type> path)
    {
        if (Value(element, options, path) is not { } item) return null;
        // An array has a fixed size and no public Add method, so it is made apart from the lists.
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, 1);
            array.SetValue(item, 0);
            return array;
        }
        Type made = type.IsInterface ? typeof(List<>).MakeGenericType(element) : type;
        object list = Activator.CreateInstance(made)!;
        made.GetMethod("Add", [element])!.Invoke(list, [item]);
        return list;
    }

    private static object? FilledMap(Type type, Type key, Type element, JsonSerializerOptions options, Stack<Type> path)
    {
        // Keys must be scalars, and without both a key and an item no map is made at all.
        if (Scalar(key) is not { } k || Value(element, options, path) is not { } item) return null;
        Type made = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(key, element) : type;
        var map = (IDictionary)Activator.CreateInstance(made)!;
        map[k] = item;
        return map;
    }

    private static bool IsCollection(Type type) => typeof(IEnumerable).IsAssignableFrom(type);
}
