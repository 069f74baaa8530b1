namespace Vexel;

/// <summary>
/// A named axis that on-screen controls write and game code reads through <see cref="VirtualInputLayer"/>. Owned by
/// whoever registers it; main thread only.
/// </summary>
public sealed class VirtualAxis
{
    /// <summary>An axis of that name, at 0.</summary>
    /// <param name="name">The name readers ask for; not empty.</param>
    /// <param name="matchWithInputManager">When set, a read of the name while the axis is at 0 falls back to the
    /// keys bound to the name, so the keyboard and the control feed one axis.</param>
    public VirtualAxis(string name, bool matchWithInputManager = true)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("An axis needs a name.", nameof(name));
        this.name = name;
        this.matchWithInputManager = matchWithInputManager;
    }

    /// <summary>The name readers ask for.</summary>
    public string name { get; }

    /// <summary>Whether reads fall back to the keys bound to <see cref="name"/> while the axis is at 0.</summary>
    public bool matchWithInputManager { get; }

    /// <summary>The value last written; any float, 0 at rest.</summary>
    public float GetValue { get; private set; }

    /// <summary>Writes the axis; the value holds until the next write.</summary>
    public void Update(float value) => GetValue = value;
}
