namespace QuorWin;

/// <summary>Data types to the registered windows that draw them, in registration order; a type is registered once.
/// </summary>
public sealed class WindowsMap
{
    private readonly List<KeyValuePair<Type, string>> _pairs = new();

    public int Count => _pairs.Count;

    public IReadOnlyList<KeyValuePair<Type, string>> Pairs => _pairs;

    /// <exception cref="ArgumentException">The type is registered already.</exception>
    public void Add(Type type, string windowId)
    {
        if (_pairs.Exists(p => p.Key == type))
        {
            throw new ArgumentException("An item with the same key has already been added. Key: " + type, nameof(type));
        }
        _pairs.Add(new KeyValuePair<Type, string>(type, windowId));
    }

    public void Clear() => _pairs.Clear();
}
