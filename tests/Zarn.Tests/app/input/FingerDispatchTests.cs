/*
 * Checks how the touch input calls its subscribers and how it picks the object under a touch. The
 * first test calls the dispatch method directly, so no frame or touch is involved. The second
 * feeds one touch through a stepped frame and then calls the ray test by hand while swapping the
 * interface hit. Both share the finger component and the fake tracker set up in the constructor.
 */
using Vexel;
using Zarn.App;
using static Zarn.Tests.app.input.FakeTouchSource;

namespace Zarn.Tests.app.input;

/// <summary>The touch input's subscriber lists and hit test.</summary>
public sealed class FingerDispatchTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly FakeTouchSource _touches = new();
    private readonly Finger _finger;

    public FingerDispatchTests()
    {
        _finger = new GameObject("Finger").AddComponent<Finger>();
        _finger.TouchSource = _touches;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AHandlerStandsOncePerSubscriptionAndChangesToTheListTakeEffectNextDispatch()
    {
        var calls = new List<string>();
        OnClickEvent counted = (_, _, _) => calls.Add("counted");
        OnClickEvent late = (_, _, _) => calls.Add("late");
        // Declared before it is assigned because the handler refers to itself in order to
        // unsubscribe.
        OnClickEvent adder = null!;
        adder = (_, _, _) =>
        {
            calls.Add("adder");
            _finger.OnTouchBegan -= adder;
            _finger.OnTouchBegan += late;
        };
        _finger.OnTouchBegan += counted;
        _finger.OnTouchBegan += adder;
        _finger.OnTouchBegan += counted;

        // The handler changes the list in the middle of this dispatch, yet the calls follow the
        // list as it stood at the start: the second "counted" still runs and "late" does not.
        _finger.DispatchTouchBegan(null, Vector3.zero, Vector3.zero);
        Assert.Equal(new[] { "counted", "adder", "counted" }, calls);

        calls.Clear();
        // One removal takes away one of the two subscriptions. With the adder gone and the late
        // handler added, "counted" and "late" remain.
        _finger.OnTouchBegan -= counted;
        _finger.DispatchTouchBegan(null, Vector3.zero, Vector3.zero);
        Assert.Equal(new[] { "counted", "late" }, calls);
    }

    [Fact]
    public void TheInterfaceHitComesFirstAndTheSceneRayOnlyWhenItHitsNothing()
    {
        var button = new GameObject("Button");
        var hits = new StubInterfaceHits { LastHit = new TouchHit(button.transform, new Vector3(1, 2, 3)) };
        _finger.InterfaceHits = hits;
        new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        GameObject? touched = null;
        _finger.OnTouchBegan += (o, _, _) => touched = o;

        _touches.Frame(Touch(0, 5, 5, TouchPhase.Began));
        _host.Step();
        Assert.Same(button, touched);
        Assert.Same(button, _finger.SelectedObject);

        hits.LastHit = TouchHit.None;
        // With no interface hit and no collider in the scene yet, the result is the empty hit.
        Assert.Equal(TouchHit.None, _finger.Raycast(new Vector3(5, 5, 0)));
        var scene = new GameObject("Scene").AddComponent<BoxCollider>();
        // Five units ahead of the camera at the origin, so the ray through the screen centre meets
        // the box.
        scene.transform.position = new Vector3(0, 0, 5);
        Vector3 centre = new(Screen.width * 0.5f, Screen.height * 0.5f, 0);
        Assert.Same(scene.gameObject, _finger.Raycast(centre).gameObject);
        // The box still lies on the ray, so getting the button back proves the precedence.
        hits.LastHit = new TouchHit(button.transform, Vector3.zero);
        Assert.Same(button, _finger.Raycast(centre).gameObject);
    }

    private sealed class StubInterfaceHits : IInterfaceHitSource
    {
        public TouchHit LastHit { get; set; }
    }
}
