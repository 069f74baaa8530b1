using QuorWin;

namespace Behaviors;

/// <summary>A tab of a <see cref="TabList"/>: its key and its button.</summary>
public sealed class TabInfo
{
    public TabInfo(string? name, QRWElement? button) => (Name, Button) = (name, button);

    public string? Name { get; }

    public QRWElement? Button { get; }
}
