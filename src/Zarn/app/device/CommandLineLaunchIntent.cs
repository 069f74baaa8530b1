namespace Zarn.App;

/// <summary>The desktop launch: extras given as "--extra KEY" switches, the link as "--link URI".</summary>
public sealed class CommandLineLaunchIntent : ILaunchIntent
{
    private readonly HashSet<string> _extras;
    private readonly Uri? _link;

    /// <summary>A launch without extras or link.</summary>
    public static CommandLineLaunchIntent None { get; } = new(Array.Empty<string>(), null);

    public CommandLineLaunchIntent(IEnumerable<string> extras, Uri? link)
    {
        _extras = new HashSet<string>(extras, StringComparer.Ordinal);
        _link = link;
    }

    public bool ContainsExtra(string name) => _extras.Contains(name);

    public Uri? GetData() => _link;
}
