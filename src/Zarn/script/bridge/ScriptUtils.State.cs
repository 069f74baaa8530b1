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

    // Keyed by the text itself: texts with equal hashes never share a program, and a hit costs one hash lookup.
    private static readonly Dictionary<string, QuorScriptBaseProgram> scriptDictionary =
        new(64, StringComparer.Ordinal);

    // The bridge is first used on the main thread during start-up.
    private static Thread mainThread = Thread.CurrentThread;

    /// <summary>How many distinct texts have a compiled program.</summary>
    public static int CachedProgramCount => scriptDictionary.Count;

    /// <summary>The cached program for the text, compiled on first use; a compile error caches nothing.</summary>
    public static QuorScriptBaseProgram GetProgramForScript(string script)
    {
        if (scriptDictionary.TryGetValue(script, out QuorScriptBaseProgram? cached)) return cached;
        QuorScriptBaseProgram program = script.StartsWith('@')
            ? new QuorScriptNativeProgram(script)
            : new QuorScriptProgram(script);
        scriptDictionary[script] = program;
        return program;
    }

    /// <summary>Makes the calling thread the main thread, restores the scheduler and forgets all state.</summary>
    internal static void ResetForTests()
    {
        mainThread = Thread.CurrentThread;
        Scheduler = new FrameworkScriptScheduler();
        scriptDictionary.Clear();
        delayedCalls.Clear();
        delayedCandidates.Clear();
        WindowLayouts = null;
    }
}
