namespace Vexel;

/// <summary>A lens-flare look (a named set of flare elements). Immutable.</summary>
public sealed class Flare
{
    /// <summary>A flare look called name.</summary>
    public Flare(string name) => this.name = name;

    /// <summary>The look's name.</summary>
    public string name { get; }
}
