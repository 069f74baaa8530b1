/*
 * Writes lines through ConsoleLines into a sink that keeps them, then searches them with After,
 * once through the string overload and once through the span one.
 */
using Vexel;
using Zarn.Desktop;

namespace Zarn.Tests.desktop;

/// <summary>A scripted run's log waits find a line as its reader sees it: a category's colour tags do not hide it.</summary>
public sealed class ConsoleLinesTests
{
    private sealed class Kept : ISpanConsoleSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogKind kind, string message) => Lines.Add(message);

        public void Write(LogKind kind, ReadOnlySpan<char> message) => Lines.Add(new string(message));
    }

    [Fact]
    public void ALineIsFoundWithoutItsColourTagsAndReachesTheSinkAsWritten()
    {
        var kept = new Kept();
        var lines = new ConsoleLines(kept);
        const string tagged = "<color=#33ccff>[QRUser]</color> : Geolocalized country: FR";

        lines.Write(LogKind.Log, "GameState change to BATTLE");
        lines.Write(LogKind.Log, tagged.AsSpan());

        // After gives the number of lines up to and including the match, here 2. Passing that
        // number back searches only later lines, which is why the third call finds nothing.
        Assert.Equal(2, lines.After(0, "[QRUser] : Geolocalized country: FR"));
        Assert.Equal(1, lines.After(0, "GameState change"));
        Assert.Null(lines.After(2, "[QRUser]"));
        Assert.Null(lines.After(0, "color="));
        Assert.Equal(["GameState change to BATTLE", tagged], kept.Lines);
    }
}
