namespace Zarn.Relay.Protocol;

/// <summary>Merging of property changes: a value replaces the key's, a null value removes the key.</summary>
public static class PropertyBag
{
    public static void Merge(
        List<KeyValuePair<string, WireValue>> target,
        IReadOnlyList<KeyValuePair<string, WireValue>> changes)
    {
        for (int c = 0; c < changes.Count; c++)
        {
            var (key, value) = changes[c];
            int at = target.FindIndex(p => p.Key == key);
            if (value.Tag == WireTag.Null)
            {
                if (at >= 0) target.RemoveAt(at);
            }
            else if (at >= 0) target[at] = new(key, value);
            else target.Add(new(key, value));
        }
    }
}
