using Vexel;
using Zarn.App;

namespace Zarn.Desktop;

/// <summary>
/// Tells when start-up has finished: on the first frame after the one in which the start-up queue finished
/// ("Framework initialised"), so that whole frame runs and draws with the framework up.
/// </summary>
internal sealed class StartUpWatch : Behaviour
{
    private Main? _main;
    private bool _finishedSeen;

    /// <summary>True from the frame after start-up finished.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Raised once, during the frame <see cref="IsReady"/> becomes true.</summary>
    public event Action? Ready;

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
        if (_finishedSeen) return;
        _main ??= FindObjectOfType<Main>();
        _finishedSeen = _main?.Core is { HasStartUpFinished: true };
    }
}
