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

    /// <summary>True from the frame after start-up finished.</summary>
    public bool IsReady { get; private set; }

    /// <summary>True from the frame in which the main menu opened.</summary>
    public bool IsAtMenu => _main is { HasGameStarted: true };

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
        _main ??= FindObjectOfType<MainBase>();
        if (!_menuRaised && IsAtMenu)
        {
            _menuRaised = true;
            AtMenu?.Invoke();
        }
        if (!_finishedSeen) _finishedSeen = _main?.Core is { HasStartUpFinished: true };
    }
}
