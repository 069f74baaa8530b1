#if DEBUG
using Vexel.Tests.Support;

namespace Vexel.Tests.Core;

/// <summary>Engine calls from a worker thread are refused (checked in debug builds).</summary>
public sealed class MainThreadTests : EngineTestBase
{
    public static TheoryData<string> Calls => new(Actions().Keys);

    [Theory]
    [MemberData(nameof(Calls))]
    public void EngineCallFromAnotherThreadThrows(string call)
    {
        Action action = Actions()[call](Engine);

        // The test stays on its own thread, which owns the engine and disposes it.
        Exception? error = OtherThread.Run(action);

        Assert.IsType<InvalidOperationException>(error);
    }

    private static Dictionary<string, Func<Engine, Action>> Actions() => new()
    {
        ["step"] = e => () => e.Step(0.1f),
        ["destroy"] = e => NewObject(go => () => EngineObject.Destroy(go)),
        ["add component"] = e => NewObject(go => () => go.AddComponent<Host>()),
        ["stop routines"] = e => NewObject(go => go.AddComponent<Host>().StopAllCoroutines),
        ["kill tween"] = e => KillLater(e.Tweens.DelayedCall(1f, () => { })),
        ["pause by id"] = e => () => e.Tweens.Pause("id"),
        ["set preference"] = e => () => e.Preferences.SetInt("k", 1),
        ["sibling index"] = e => NewObject(go => () => go.transform.SetSiblingIndex(0)),
    };

    private static Action NewObject(Func<GameObject, Action> call) => call(new GameObject("target"));

    private static Action KillLater(Vexel.Tweening.Tween tween) => () => tween.Kill();
}
#endif
