namespace Zarn.Platform;

/// <summary>An advertisement network's adapter.</summary>
public interface IAdsAdapter
{
    /// <summary>The network's name.</summary>
    string Name { get; }
}
