using Vexel;

namespace Framework.Core;

/// <summary>The log settings of one world: the switches, the configured categories and the callback.</summary>
public sealed class LogState
{
    internal static readonly WorldLocal<LogState> Worlds = new(static () => new LogState());

    public bool Enabled { get; set; } = true;

    public bool VexelConsoleLog { get; set; } = true;

    public int OnlineLogLevel { get; set; } = Log.LEVEL_WARN;

    public Dictionary<string, Log.Category> CategoryMap { get; } = new();

    public Action<string, string, LogKind>? Callback { get; set; }

    /// <summary>The buffer category traces from characters are decorated in; null while one is in use.</summary>
    internal StringFast? Line { get; set; } = new(128);

    /// <summary>Makes this the log state of the engine's world.</summary>
    public void Install(Engine engine) => Worlds.Set(engine, this);
}
