using Vexel;

namespace Zarn.Desktop;

/// <summary>
/// The console as a player sees it: the engine's plain lines are its debug log, traces for a developer, and are
/// kept only when asked for (--log); warnings, errors and exceptions always go through.
/// </summary>
internal sealed class TraceLineFilter(ISpanConsoleSink inner, bool keepTraces) : ISpanConsoleSink
{
    public void Write(LogKind kind, string message)
    {
        if (keepTraces || kind != LogKind.Log) inner.Write(kind, message);
    }

    public void Write(LogKind kind, ReadOnlySpan<char> message)
    {
        if (keepTraces || kind != LogKind.Log) inner.Write(kind, message);
    }
}
