namespace Zarn.Social;

/// <summary>The past messages of a public chat channel, index by index with their senders' chat ids.</summary>
public sealed record ChatHistory(IReadOnlyList<string> Senders, IReadOnlyList<byte[]> Messages)
{
    /// <summary>Subscribe with every past message.</summary>
    public const int All = -1;

    /// <summary>Subscribe with no past message.</summary>
    public const int None = 0;
}
