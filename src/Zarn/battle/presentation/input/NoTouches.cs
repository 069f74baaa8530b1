namespace Zarn.Battle.Presentation;

/// <summary>A touch source with no fingers: what the shell reads while no tracker is live.</summary>
public sealed class NoTouches : ITouchSource
{
    private static readonly TouchInstance[] _none = [];

    private NoTouches()
    {
    }

    public static NoTouches Source { get; } = new();

    public IReadOnlyList<TouchInstance> Inputs() => _none;
}
