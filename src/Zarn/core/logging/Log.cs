using System.Diagnostics;
using System.Text;
using Vexel;

namespace Framework.Core;

/// <summary>
/// The framework's log facade: categories with colours, a master switch for traces and warnings,
/// one optional callback, and a level-filtered online path.
/// </summary>
public static partial class Log
{
    public const int LEVEL_OFF = 0;
    public const int LEVEL_FATAL = 100;
    public const int LEVEL_ERROR = 200;
    public const int LEVEL_WARN = 300;
    public const int LEVEL_INFO = 400;
    public const int LEVEL_DEBUG = 500;
    public const int LEVEL_TRACE = 600;
    public const int LEVEL_ALL = int.MaxValue;

    private const string CategoryFormat = "<color={0}>[{1}]</color> : {2}";
    private static readonly string Separator = new string('=', 71) + "\n";

    private static LogState State => LogState.Worlds.Value;

    /// <summary>Master switch of traces and warnings; errors and exceptions ignore it.</summary>
    public static bool Enabled { get => State.Enabled; set => State.Enabled = value; }

    /// <summary>Whether traces and exceptions reach the engine console.</summary>
    public static bool VexelConsoleLog { get => State.VexelConsoleLog; set => State.VexelConsoleLog = value; }

    /// <summary>Threshold of <see cref="OnlineLog"/>: a message whose level is above it is dropped.</summary>
    public static int OnlineLogLevel { get => State.OnlineLogLevel; set => State.OnlineLogLevel = value; }

    /// <summary>Used for any category key without a configured entry.</summary>
    public static Category DefaultCategory { get; } = new("white", "Misc", true);

    /// <summary>Configured categories by key (exact, case-sensitive); filled by <see cref="Initialize"/>.</summary>
    public static Dictionary<string, Category> CategoryMap => State.CategoryMap;

    public static void Trace(string message, params object?[]? args)
    {
        if (!Enabled) return;
        try
        {
            string text = Format(message, args);
            LogState state = State;
            if (state.VexelConsoleLog) EngineConsole.Log(text);
            state.Callback?.Invoke(text, string.Empty, LogKind.Log);
        }
        catch (Exception)
        {
            // A log call never fails its caller; the message is lost.
        }
    }

    public static void Trace(object? value)
    {
        if (!Enabled) return;
        Trace(value?.ToString() ?? string.Empty, null);
    }

    public static void Warning(string message, params object?[]? args)
    {
        if (!Enabled) return;
        try { EngineConsole.Warning(Format(message, args)); }
        catch (Exception) { }
    }

    /// <summary>A warning from characters the caller formatted (a reused buffer); no text is made for it unless a
    /// sink or a listener of the console takes texts.</summary>
    public static void Warning(ReadOnlySpan<char> message)
    {
        if (!Enabled) return;
        try { EngineConsole.Warning(message); }
        catch (Exception) { }
    }

    public static void Warning(object? value)
    {
        if (!Enabled) return;
        Warning(value?.ToString() ?? string.Empty, null);
    }

    public static void Error(string message, params object?[]? args)
    {
        try { EngineConsole.Error(Format(message, args)); }
        catch (Exception) { }
    }

    public static void Error(object? value) => Error(value?.ToString() ?? string.Empty, null);

    public static void Exception(Exception ex) => Exception(ex, null, null);

    public static void Exception(Exception ex, string? introMessage, params object?[]? args)
    {
        try
        {
            string intro = introMessage == null ? string.Empty : Format(introMessage, args);
            string text = intro + "\n" + FormatInnerException(ex);
            LogState state = State;
            if (state.VexelConsoleLog) EngineConsole.Error(text);
            state.Callback?.Invoke(text, GetStackTrace(), LogKind.Error);
        }
        catch (Exception) { }
    }

    public static void TraceCategory(string? category, string message, params object?[]? args)
    {
        if (!Enabled) return;
        string? text = FormatMessage(category, message, args);
        if (text != null) Trace(text, null);
    }

    /// <summary>
    /// A trace under a category from characters the caller formatted: decorated as
    /// <see cref="TraceCategory(string?, string, object?[])"/> decorates them, in a reused buffer, so that no text
    /// is made unless a sink, a listener of the console or the callback takes texts.
    /// </summary>
    public static void TraceCategory(string? category, ReadOnlySpan<char> message)
    {
        if (!Enabled || !TryColour(category, out string colour)) return;
        LogState state = State;
        // Taken while in use: a listener that traces again gets a buffer of its own.
        StringFast line = state.Line ?? new StringFast(128);
        state.Line = null;
        try
        {
            ReadOnlySpan<char> text = string.IsNullOrEmpty(category)
                ? message
                : line.Clear().Add("<color=").Add(colour).Add(">[").Add(category).Add("]</color> : ").Add(message)
                    .AsSpan();
            if (state.VexelConsoleLog) EngineConsole.Log(text);
            state.Callback?.Invoke(new string(text), string.Empty, LogKind.Log);
        }
        catch (Exception)
        {
            // A log call never fails its caller; the message is lost.
        }
        finally
        {
            state.Line = line;
        }
    }

    public static void WarningCategory(string? category, string message, params object?[]? args)
    {
        if (!Enabled) return;
        string? text = FormatMessage(category, message, args);
        if (text != null) Warning(text, null);
    }

    public static void ErrorCategory(string? category, string message, params object?[]? args)
    {
        string? text = FormatMessage(category, message, args);
        if (text != null) Error(text, null);
    }

    public static void ExceptionCategory(string? category, Exception ex, string message, params object?[]? args)
    {
        string? text = FormatMessage(category, message, args);
        if (text != null) Exception(ex, text, null);
    }

    /// <summary>Level-filtered output; not guarded, so a malformed format fails the caller.</summary>
    public static void OnlineLog(int level, string message, params object?[]? args)
    {
        if (OnlineLogLevel < level) return;
        string text = string.Format(message, args ?? Array.Empty<object?>());
        if (level <= LEVEL_ERROR) EngineConsole.Error(text);
        else if (level <= LEVEL_WARN) EngineConsole.Warning(text);
        else EngineConsole.Log(text);
    }

    public static void OnlineError(string message, params object?[]? args) => OnlineLog(LEVEL_ERROR, message, args);

    public static void OnlineWarning(string message, params object?[]? args) => OnlineLog(LEVEL_WARN, message, args);

    public static void OnlineDebug(string message, params object?[]? args) => OnlineLog(LEVEL_DEBUG, message, args);

    /// <summary>Desktop has no toast plugin, so the text goes to <see cref="Trace(string, object?[])"/>.</summary>
    public static void Toast(string message, params object?[]? args)
    {
        string text;
        try { text = Format(message, args); }
        catch (Exception) { return; }
        Trace(text, null);
    }

    /// <summary>Stores each entry under its <c>Id</c>, replacing earlier ones; never removes.</summary>
    public static void Initialize(LogParameters[]? parameters)
    {
        if (parameters == null) return;
        foreach (var p in parameters)
        {
            // A stray null in the configuration's list ("LogConfig": [null]) is skipped like other null entries.
            if (p == null) continue;
            if (p.Id == null) throw new ArgumentException("A log category entry has no Id.", nameof(parameters));
            CategoryMap[p.Id] = new Category(p.Color, p.Name, p.Enabled);
        }
    }

    public static void RegisterLogCallback(Action<string, string, LogKind> callback) => State.Callback = callback;

    public static void UnregisterLogCallback() => State.Callback = null;

    /// <summary>The decorated text, or null when the category is configured and disabled.</summary>
    public static string? FormatMessage(string? category, string message, params object?[]? args)
    {
        if (args != null && args.Length > 0) message = string.Format(message, args);
        if (string.IsNullOrEmpty(category)) return message;
        if (!TryColour(category, out string color)) return null;
        return string.Format(CategoryFormat, color, category, message);
    }

    // The category's colour; false when it is configured and disabled. No category is always shown.
    private static bool TryColour(string? category, out string colour)
    {
        colour = DefaultCategory.Color;
        if (string.IsNullOrEmpty(category) || !CategoryMap.TryGetValue(category, out var found)) return true;
        colour = found.Color;
        return found.Enabled;
    }

    /// <summary>The chain innermost first, blocks separated by a line of 71 "=".</summary>
    public static string FormatInnerException(Exception e)
    {
        string prefix = e.InnerException != null ? FormatInnerException(e.InnerException) + Separator : string.Empty;
        return prefix + e.Message + e.StackTrace;
    }

    /// <summary>The caller's stack as "file ln N" lines; empty without source information.</summary>
    public static string GetStackTrace()
    {
        var frames = new StackTrace(2, true).GetFrames();
        var sb = new StringBuilder();
        foreach (var frame in frames)
        {
            string? file = frame.GetFileName();
            if (string.IsNullOrEmpty(file)) continue;
            if (sb.Length > 0) sb.Append('\n');
            sb.Append(file).Append(" ln ").Append(frame.GetFileLineNumber());
        }
        return sb.ToString();
    }

    private static string Format(string message, object?[]? args) =>
        args != null && args.Length > 0 ? string.Format(message, args) : message;

    /// <summary>A configured log category.</summary>
    public sealed record Category(string Color, string Name, bool Enabled);
}
