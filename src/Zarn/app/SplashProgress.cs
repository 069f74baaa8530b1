using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.App;

/// <summary>
/// Feeds the splash's bar "Loading" with the start-up queue's progress each frame, and goes once the queue is done.
/// </summary>
public sealed class SplashProgress : Behaviour
{
    public const string BarName = "Loading";

    private MainBase? _main;

    protected override void Awake() => _main = GetComponent<MainBase>();

    protected override void LateUpdate()
    {
        if (_main?.initializationQueue is not { } queue)
        {
            Destroy(this);
            return;
        }
        if (UIManager.Get(Main.SplashScreen)?.FindChild(BarName, true) is QRWProgressBar bar)
        {
            bar.Value = queue.Progress;
        }
    }
}
