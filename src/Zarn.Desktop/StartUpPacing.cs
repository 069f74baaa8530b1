namespace Zarn.Desktop;

/// <summary>
/// Whether the window's next frame may skip the wait for the target frame rate: a frame that only starts the game up
/// has nothing to show sooner by idling, so it does not, as long as the start-up keeps moving. Once the main menu
/// opens every frame is paced again for good. A start-up whose queue shows no change (neither its progress nor its
/// task) for <see cref="StallFrames"/> frames in a row is waiting on something outside (a download, a dialog) and is
/// paced until it moves again, so a stalled start-up never spins.
/// </summary>
internal sealed class StartUpPacing
{
    /// <summary>Frames without a change after which the start-up counts as waiting; a task takes about two.</summary>
    public const int StallFrames = 8;

    private bool _seen;
    private float? _progress;
    private string? _task;
    private int _stillFrames;
    private bool _atMenu;

    /// <summary>True while the next frame may run without waiting for the target frame rate.</summary>
    public bool SkipsWait => !_atMenu && _stillFrames < StallFrames;

    /// <summary>Takes one frame's look at the start-up, after its routines: whether the menu is open, and the
    /// start-up queue's progress and task (both null while there is no queue).</summary>
    public void Observe(bool atMenu, float? progress, string? task)
    {
        _atMenu |= atMenu;
        if (_seen && progress == _progress && task == _task)
        {
            _stillFrames++;
            return;
        }
        (_seen, _progress, _task, _stillFrames) = (true, progress, task, 0);
    }
}
