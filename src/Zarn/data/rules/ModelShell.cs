using Framework.Core;
using Vexel;

namespace QuorData;

/// <summary>
/// The application-shell and screen services the models call: input locks, sound cues, closing a screen and
/// delayed calls tied to an engine object. The shell installs its own input locks; until a sound back end and
/// the window toolkit are wired, the defaults log the sound cues and screen closes they are asked for.
/// </summary>
public static class ModelShell
{
    private static readonly WorldLocal<Services> _worlds = new(static () => new Services());

    /// <summary>Blocks touch input for a duration in seconds under a lock id.</summary>
    public static Action<float, string> LockForDuration
    {
        get => _worlds.Value.LockForDuration;
        set => _worlds.Value.LockForDuration = value;
    }

    /// <summary>Whether touch input is currently locked.</summary>
    public static Func<bool> IsTouchLocked
    {
        get => _worlds.Value.IsTouchLocked;
        set => _worlds.Value.IsTouchLocked = value;
    }

    /// <summary>Takes one request of a named input lock.</summary>
    public static Action<string> LockControl
    {
        get => _worlds.Value.LockControl;
        set => _worlds.Value.LockControl = value;
    }

    /// <summary>Whether at least one request of that named input lock is held.</summary>
    public static Func<string, bool> IsLockedById
    {
        get => _worlds.Value.IsLockedById;
        set => _worlds.Value.IsLockedById = value;
    }

    /// <summary>Releases one request of a named input lock.</summary>
    public static Action<string> UnlockControl
    {
        get => _worlds.Value.UnlockControl;
        set => _worlds.Value.UnlockControl = value;
    }

    /// <summary>Sets the in-game log viewer's forced display of errors.</summary>
    public static Action<bool> ForceErrorDisplay
    {
        get => _worlds.Value.ForceErrorDisplay;
        set => _worlds.Value.ForceErrorDisplay = value;
    }

    /// <summary>Sets how many circles drawn on the screen open the in-game log viewer.</summary>
    public static Action<int> SetLogViewerCircles
    {
        get => _worlds.Value.SetLogViewerCircles;
        set => _worlds.Value.SetLogViewerCircles = value;
    }

    /// <summary>Plays a sound cue after a delay in seconds.</summary>
    public static Action<string, float> PlaySound
    {
        get => _worlds.Value.PlaySound;
        set => _worlds.Value.PlaySound = value;
    }

    /// <summary>Closes the open screen of that name; nothing when none is open.</summary>
    public static Action<string> CloseScreen
    {
        get => _worlds.Value.CloseScreen;
        set => _worlds.Value.CloseScreen = value;
    }

    /// <summary>
    /// Runs a callback after a delay in seconds of game time unless the object has been deactivated or
    /// destroyed by then. By default scheduled on the interface services' scheduler.
    /// </summary>
    public static Action<GameObject, float, Action> InvokeOnObject
    {
        get => _worlds.Value.InvokeOnObject;
        set => _worlds.Value.InvokeOnObject = value;
    }

    /// <summary>Back to the defaults.</summary>
    public static void Reset() => _worlds.Current = null;

    // Every hit plays a sound: the line is written in place, as the formatted one read, so a battle without a sound
    // manager makes no text of its own for it.
    private static void LogSound(string soundId, float delaySeconds)
    {
        const string Play = "Play ", After = " after ";
        Span<char> line = stackalloc char[256];
        if (Play.Length + soundId.Length + After.Length + 1 > line.Length - 32)
        {
            Log.TraceCategory("Sound", "Play {0} after {1}s", soundId, delaySeconds);
            return;
        }
        int at = 0;
        Play.CopyTo(line);
        at += Play.Length;
        soundId.CopyTo(line[at..]);
        at += soundId.Length;
        After.CopyTo(line[at..]);
        at += After.Length;
        delaySeconds.TryFormat(line[at..], out int written, default, null);
        at += written;
        line[at++] = 's';
        Log.TraceCategory("Sound", line[..at]);
    }

    private static void LogCloseScreen(string name) => Log.TraceCategory("Screens", "Close {0}", name);

    private static void InvokeOnSchedulerIfAlive(GameObject target, float delaySeconds, Action callback) =>
        RuleServices.Interface.scheduler.Invoke(delaySeconds, () =>
        {
            if (target && target.activeInHierarchy) callback();
        });

    // The shell services of one world.
    private sealed class Services
    {
        public Action<float, string> LockForDuration { get; set; } = static (_, _) => { };
        public Func<bool> IsTouchLocked { get; set; } = static () => false;
        public Action<string> LockControl { get; set; } = static _ => { };
        public Action<string> UnlockControl { get; set; } = static _ => { };
        public Func<string, bool> IsLockedById { get; set; } = static _ => false;
        public Action<bool> ForceErrorDisplay { get; set; } = static _ => { };
        public Action<int> SetLogViewerCircles { get; set; } = static _ => { };
        public Action<string, float> PlaySound { get; set; } = LogSound;
        public Action<string> CloseScreen { get; set; } = LogCloseScreen;
        public Action<GameObject, float, Action> InvokeOnObject { get; set; } = InvokeOnSchedulerIfAlive;
    }
}
