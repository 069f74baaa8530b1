namespace Framework.Core;

public static class HashSetHelper
{
    /// <summary>A new array in the set's enumeration order; null for a null set.</summary>
    public static T[]? ToArray<T>(HashSet<T>? set)
    {
        if (set == null) return null;
        var result = new T[set.Count];
        set.CopyTo(result);
        return result;
    }
}
