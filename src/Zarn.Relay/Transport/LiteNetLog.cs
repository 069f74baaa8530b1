using System.Globalization;
using LiteNetLib;

namespace Zarn.Relay.Transport;

/// <summary>
/// Where the transport library's own log lines go. Left alone, the library writes them to standard output, an
/// exception with its whole stack trace; routed, each becomes one line (an exception by its message) for the
/// caller's log. The library's route is process-wide: the last <see cref="Route"/> wins.
/// </summary>
public static class LiteNetLog
{
    /// <summary>
    /// Sends the library's lines to <paramref name="warning"/> (its warnings and errors, which the relay client
    /// and server handle and report in their own words) and <paramref name="trace"/> (its information and traces).
    /// Called from any thread the library logs on.
    /// </summary>
    public static void Route(Action<string> warning, Action<string> trace) =>
        NetDebug.Logger = new Forwarder(warning, trace);

    /// <summary>One line of the library's format and arguments, an exception given by its type and message.</summary>
    public static string OneLine(string format, object[]? args)
    {
        object?[] shown = (args ?? []).Select(a => a is Exception e ? $"{e.GetType().Name}: {e.Message}" : a).ToArray();
        string text;
        try
        {
            text = shown.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, shown);
        }
        catch (FormatException)
        {
            text = format;
        }
        // The library writes some exceptions into its own text: their stack frames go, and what it wrote after
        // the last frame (an error code) stays.
        var kept = new List<string>();
        foreach (string line in text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!line.StartsWith("at ", StringComparison.Ordinal)) kept.Add(line);
            else if (line[(line.LastIndexOf(')') + 1)..].Trim() is { Length: > 0 } tail) kept.Add(tail);
        }
        return string.Join(' ', kept).Replace(" ,", ",", StringComparison.Ordinal);
    }

    private sealed class Forwarder(Action<string> warning, Action<string> trace) : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
            string line = OneLine(str, args);
            if (level is NetLogLevel.Error or NetLogLevel.Warning) warning(line);
            else trace(line);
        }
    }
}
