using Framework.Core;

namespace Framework.QuorScript;

/// <summary>The bridge's scheduler in the game: the framework updater, the dispatcher and engine time.</summary>
public sealed class FrameworkScriptScheduler : IScriptScheduler
{
    public void CallDelayed(float delaySeconds, Action action) => Updater().CallDelayed(delaySeconds, action);

    public void CallDelayedFrames(int frames, Action action) => Updater().CallDelayedFrames(frames, action);

    public void QueueOnMainThread(Action action) => Loom.QueueOnMainThread(action);

    public float ScaledDeltaTime => Vexel.Time.deltaTime;

    private static SystemUpdaterComponent Updater() =>
        SystemUpdaterComponent.Instance ??
        throw new InvalidOperationException("The system updater is not initialised.");
}
