namespace Framework.QuorScript;

/// <summary>
/// The one door through which the game runs scripts: a text (source or "@Name") becomes a cached program whose
/// entry function runs with arguments and a typed result; script errors are reported, never thrown. Meant for
/// the main thread.
/// </summary>
public static partial class ScriptUtils
{
    /// <summary>The function the run operations call when none is named.</summary>
    public const string EntryFunction = "runScript";

    /// <summary>The script state of the current world.</summary>
    public static ScriptRuntime Runtime => ScriptRuntime.Worlds.Value;

    /// <summary>How many distinct texts have a compiled program.</summary>
    public static int CachedProgramCount => Runtime.Programs.Count;

    /// <summary>The cached program for the text, compiled on first use; a compile error caches nothing.</summary>
    public static QuorScriptBaseProgram GetProgramForScript(string script)
    {
        Dictionary<string, QuorScriptBaseProgram> programs = Runtime.Programs;
        if (programs.TryGetValue(script, out QuorScriptBaseProgram? cached)) return cached;
        QuorScriptBaseProgram program = script.StartsWith('@')
            ? new QuorScriptNativeProgram(script)
            : new QuorScriptProgram(script);
        programs[script] = program;
        return program;
    }
}
