namespace Framework.Core;

/// <summary>
/// The key and value a dictionary notice is about. Pooled by its dictionary: valid only while the notice's
/// subscribers run, then reset to the default pair and reused.
/// </summary>
public sealed class KeyValuePairEventArgs<TKey, TValue> : IKeyValuePairEventArgs
{
    private KeyValuePair<TKey, TValue> _pair;

    public TKey Key => _pair.Key;

    public TValue Value => _pair.Value;

    object? IKeyValuePairEventArgs.Key => _pair.Key;

    object? IKeyValuePairEventArgs.Value => _pair.Value;

    public KeyValuePair<TKey, TValue> Pair
    {
        set => _pair = value;
    }
}
