namespace Vexel;

/// <summary>The severity of a console line, as handed to <see cref="EngineConsole.LogReceived"/>.</summary>
public enum LogKind
{
    /// <summary>An error line.</summary>
    Error = 0,
    /// <summary>A failed assertion.</summary>
    Assert = 1,
    /// <summary>A warning line.</summary>
    Warning = 2,
    /// <summary>A plain line.</summary>
    Log = 3,
    /// <summary>An exception, with its stack text.</summary>
    Exception = 4,
}
