namespace Framework.Core;

/// <summary>
/// Path lookups into trees of nested text-keyed dictionaries ("system/tracking"), and small shared
/// array and list operations.
/// </summary>
public static partial class ContainerHelper
{
    private static readonly char[] separators = { '/' };

    /// <summary>The value at the path when it is exactly a T; otherwise the default (a mismatch is logged).</summary>
    public static T GetPathValue<T>(IDictionary<string, object?>? tree, string? path, T defaultValue)
    {
        if (!TryWalk(tree, path, out object? value) || value == null) return defaultValue;
        if (value is T typed) return typed;
        Log.Error(string.Format("Could not convert '{0}' to {1}", value, typeof(T).Name));
        return defaultValue;
    }

    /// <summary>The value at the path converted to T; otherwise the default (a failed conversion is logged).</summary>
    public static T GetFriendlyPathValue<T>(IDictionary<string, object?>? tree, string? path, T defaultValue)
    {
        if (!TryWalk(tree, path, out object? value) || value == null) return defaultValue;
        try
        {
            return FriendlyConvert<T>(value);
        }
        catch (Exception)
        {
            Log.Error(string.Format("Could not convert '{0}' from {1} to {2}", value, value.GetType().Name,
                typeof(T).Name));
            return defaultValue;
        }
    }

    public static bool TryGetPathValue<T>(IDictionary<string, object?>? tree, string? path, ref T result)
    {
        if (!TryWalk(tree, path, out object? value) || value == null) return false;
        if (value is T typed)
        {
            result = typed;
            return true;
        }
        Log.Error(string.Format("Could not convert '{0}' to {1}", value, typeof(T).Name));
        return false;
    }

    public static bool TryGetFriendlyPathValue<T>(IDictionary<string, object?>? tree, string? path, ref T result)
    {
        if (!TryWalk(tree, path, out object? value) || value == null) return false;
        try
        {
            result = FriendlyConvert<T>(value);
            return true;
        }
        catch (Exception)
        {
            Log.Error(string.Format("Could not convert '{0}' to {1}", value, typeof(T).Name));
            return false;
        }
    }

    /// <summary>
    /// The map at the path with its values converted to T; for T = object the found map itself.
    /// Null when the path is missing or leads to no map, or when a value does not convert (logged).
    /// </summary>
    public static Dictionary<string, T>? GetFriendlyPathDictionary<T>(IDictionary<string, object?>? tree,
        string? path)
    {
        if (!TryWalk(tree, path, out object? value) || value is not IDictionary<string, object?> found) return null;
        try
        {
            if (typeof(T) == typeof(object)) return (Dictionary<string, T>)(object)found;
            return ConvertToStringDictionary<T>(found);
        }
        catch (Exception)
        {
            Log.Error(string.Format("Could not convert '{0}' from {1} to Dictionary<string, {2}>", found,
                found.GetType().Name, typeof(T).Name));
            return null;
        }
    }

    /// <summary>A new map of every key with its value converted to T; a failed conversion is thrown on.</summary>
    public static Dictionary<string, T>? ConvertToStringDictionary<T>(IDictionary<string, object?>? source)
    {
        if (source == null) return null;
        var result = new Dictionary<string, T>(source.Count);
        foreach (var pair in source) result[pair.Key] = FriendlyConvert<T>(pair.Value);
        return result;
    }

    /// <summary>Stores the value at the path, creating (or replacing non-map values with) the inner levels.</summary>
    public static void SetPathValue<T>(IDictionary<string, object?>? tree, string? path, T value)
    {
        if (tree == null || string.IsNullOrEmpty(path)) return;
        string[] segments = path.Split(separators);
        var current = tree;
        for (int i = 0; i < segments.Length - 1; i++)
        {
            if (!current.TryGetValue(segments[i], out object? next) || next is not IDictionary<string, object?> map)
            {
                map = new Dictionary<string, object?>();
                current[segments[i]] = map;
            }
            current = map;
        }
        current[segments[^1]] = value;
    }

    /// <summary>Follows the path; true with the leaf value (possibly null) when every segment was found.</summary>
    private static bool TryWalk(IDictionary<string, object?>? tree, string? path, out object? value)
    {
        value = null;
        if (tree == null || path == null) return false;
        string[] segments = path.Split(separators);
        var current = tree;
        for (int i = 0; i < segments.Length - 1; i++)
        {
            if (!current.TryGetValue(segments[i], out object? next) || next is not IDictionary<string, object?> map)
            {
                return false;
            }
            current = map;
        }
        return current.TryGetValue(segments[^1], out value);
    }
}
