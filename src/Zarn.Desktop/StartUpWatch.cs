using Vexel;
using Zarn.App;

namespace Zarn.Desktop;

/// <summary>
/// Tells when start-up has reached a point: ready on the first frame after the one in which the start-up queue
/// finished ("Framework initialised"), so that whole frame runs and draws with the framework up; at the menu in the
/// frame whose routines opened the main menu, so that frame draws it.
/// </summary>
internal sealed class StartUpWatch : Behaviour
{
    private MainBase? _main;
    private bool _finishedSeen;
    private bool _menuRaised;

    /// <summary>Whether the framework log, which the start-up turns off, is turned on again (--log).</summary>
    public bool KeepLog { get; set; }

    /// <summary>True from the frame after start-up finished.</summary>
    public bool IsReady { get; private set; }

    /// <summary>True from the frame in which the main menu opened.</summary>
    public bool IsAtMenu => _main is { HasGameStarted: true };

    /// <summary>Whether the next frame may skip the wait for the target frame rate, seen after each frame.</summary>
    public StartUpPacing Pacing { get; } = new();

    /// <summary>What ends a scripted run: the screenshot when one is asked for, then quitting.</summary>
    public Action? Finish { get; set; }

    /// <summary>Raised once, during the frame <see cref="IsReady"/> becomes true.</summary>
    public event Action? Ready;

    /// <summary>Raised once, after the routines of the frame in which the main menu opened.</summary>
    public event Action? AtMenu;

    protected override void Update()
    {
        if (IsReady || !_finishedSeen) return;
        IsReady = true;
        Ready?.Invoke();
    }

    // Looked at after the frame's routines, where the start-up queue runs: a finish seen here happened in this
    // frame or before, so the next frame's Update is at least one frame later, never the same one.
    protected override void LateUpdate()
    {
        if (_main == null && FindObjectOfType<MainBase>() is { } main)
        {
            // Found in the frame after the creation hook, before the start-up queue's first task.
            _main = main;
            if (KeepLog) Framework.Core.Log.Enabled = true;
        }
        if (!_menuRaised && IsAtMenu)
        {
            _menuRaised = true;
            AtMenu?.Invoke();
        }
        if (!_finishedSeen) _finishedSeen = _main?.Core is { HasStartUpFinished: true };
        Framework.Core.TaskQueue? queue = _main?.initializationQueue;
        Pacing.Observe(IsAtMenu, queue?.Progress, queue?.CurrentTask?.Name);
    }
}
