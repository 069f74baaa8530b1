using Framework.Core;

namespace Framework.QuorScript;

/// <summary>The bridge's scheduler in the game: the framework updater, the dispatcher and engine time.</summary>
public sealed class FrameworkScriptScheduler : IScriptScheduler
{
    public void CallDelayed(float delaySeconds, Action action) =>
        SystemUpdaterComponent.Require().CallDelayed(delaySeconds, action);

    public void CallDelayedFrames(int frames, Action action) =>
        SystemUpdaterComponent.Require().CallDelayedFrames(frames, action);

    public void QueueOnMainThread(Action action) => Loom.QueueOnMainThread(action);

    public float ScaledDeltaTime => Vexel.Time.deltaTime;
}
