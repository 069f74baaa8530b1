using Framework.Core;
using Vexel;
using Zarn.UI;

namespace QuorData;

/// <summary>
/// The application-shell and screen services the models call: input locks, sound cues, closing a screen and
/// delayed calls tied to an engine object. The shell installs its own input locks; until a sound back end and
/// the window toolkit are wired, the defaults log the sound cues and screen closes they are asked for.
/// </summary>
public static class ModelShell
{
    /// <summary>Blocks touch input for a duration in seconds under a lock id.</summary>
    public static Action<float, string> LockForDuration { get; set; } = static (_, _) => { };

    /// <summary>Whether touch input is currently locked.</summary>
    public static Func<bool> IsTouchLocked { get; set; } = static () => false;

    /// <summary>Takes one request of a named input lock.</summary>
    public static Action<string> LockControl { get; set; } = static _ => { };

    /// <summary>Releases one request of a named input lock.</summary>
    public static Action<string> UnlockControl { get; set; } = static _ => { };

    /// <summary>Sets the in-game log viewer's forced display of errors.</summary>
    public static Action<bool> ForceErrorDisplay { get; set; } = static _ => { };

    /// <summary>Plays a sound cue after a delay in seconds.</summary>
    public static Action<string, float> PlaySound { get; set; } = LogSound;

    /// <summary>Closes the open screen of that name; nothing when none is open.</summary>
    public static Action<string> CloseScreen { get; set; } = LogCloseScreen;

    /// <summary>
    /// Runs a callback after a delay in seconds of game time unless the object has been deactivated or
    /// destroyed by then. By default scheduled on the interface services' scheduler.
    /// </summary>
    public static Action<GameObject, float, Action> InvokeOnObject { get; set; } = InvokeOnSchedulerIfAlive;

    /// <summary>Back to the defaults.</summary>
    public static void Reset()
    {
        LockForDuration = static (_, _) => { };
        IsTouchLocked = static () => false;
        LockControl = static _ => { };
        UnlockControl = static _ => { };
        ForceErrorDisplay = static _ => { };
        PlaySound = LogSound;
        CloseScreen = LogCloseScreen;
        InvokeOnObject = InvokeOnSchedulerIfAlive;
    }

    private static void LogSound(string soundId, float delaySeconds) =>
        Log.TraceCategory("Sound", "Play {0} after {1}s", soundId, delaySeconds);

    private static void LogCloseScreen(string name) => Log.TraceCategory("Screens", "Close {0}", name);

    private static void InvokeOnSchedulerIfAlive(GameObject target, float delaySeconds, Action callback) =>
        GameInterface.Instance.scheduler.Invoke(delaySeconds, () =>
        {
            if (target && target.activeInHierarchy) callback();
        });
}
