namespace Vexel;

/// <summary>The severity of a console line, as handed to <see cref="EngineConsole.LogReceived"/>.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
