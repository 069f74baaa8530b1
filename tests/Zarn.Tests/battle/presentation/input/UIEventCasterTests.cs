/*
 * Checks the path from an element's pointer notification through a caster to the static events
 * that listeners share. A helper joins a caster to a fake element; tests then raise notifications
 * on the element or call the caster's handlers directly. Listeners write to one list, so both the
 * number and the order of calls can be compared. The last test subscribes from several threads at
 * once to check that no subscription is lost.
 */
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.input;

/// <summary>Casters re-raise their element's pointer events on the world's static events.</summary>
public sealed class UIEventCasterTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly List<string> _heard = new();

    public void Dispose() => _host.Dispose();

    private static (UIEventCaster Caster, FakePointerSource Element) Button(string name)
    {
        var element = new FakePointerSource();
        UIEventCaster caster = new GameObject(name).AddComponent<UIEventCaster>();
        // The element has to be assigned before it raises anything, because this is the caster's
        // only link to it.
        caster.source = element;
        return (caster, element);
    }

    /// <summary>
    /// The position is derived from the id, so a listener that received another press's data would
    /// show a mismatched pair such as 1@4.
    /// </summary>
    private static PointerEventData Press(int id) => new(id, new Vector2(id, 2 * id), Vector2.zero, null);

    [Fact]
    public void TwoCastersOneSubscriberEachPressCallsItOnceWithThatPressesData()
    {
        var (_, first) = Button("A");
        var (_, second) = Button("B");
        UIEventCaster.OnEvent listener = e => _heard.Add($"{e.pointerId}@{e.position.y}");
        UIEventCaster.onPointerDown += listener;

        first.Raise("PointerDown", Press(1));
        second.Raise("PointerDown", Press(2));
        // Nothing listens for the release, so this must leave no third entry.
        second.Raise("PointerUp", Press(3));
        UIEventCaster.onPointerDown -= listener;

        Assert.Equal(new[] { "1@2", "2@4" }, _heard);
    }

    /// <summary>
    /// Two subscriptions give two calls, one removal leaves one call, and the second removal leaves
    /// none: 2 + 1 + 0 = 3. The third removal finds nothing to take off and must do no harm.
    /// </summary>
    [Fact]
    public void ASubscriberAddedTwiceIsCalledTwiceAndRemovingItOnceLeavesOne()
    {
        var (caster, _) = Button("A");
        UIEventCaster.OnEvent listener = _ => _heard.Add("up");
        UIEventCaster.onPointerUp += listener;
        UIEventCaster.onPointerUp += listener;
        caster.OnPointerUp(Press(1));
        UIEventCaster.onPointerUp -= listener;
        caster.OnPointerUp(Press(1));
        UIEventCaster.onPointerUp -= listener;
        UIEventCaster.onPointerUp -= listener;
        caster.OnPointerUp(Press(1));

        Assert.Equal(3, _heard.Count);
    }

    [Theory]
    [InlineData("PointerDown")]
    [InlineData("PointerClick")]
    [InlineData("PointerUp")]
    [InlineData("PointerExit")]
    [InlineData("PointerEnter")]
    [InlineData("BeginDrag")]
    [InlineData("Drag")]
    [InlineData("EndDrag")]
    public void EachNotificationReachesItsOwnEventOnlyAndNoneWithoutSubscribersIsHarmless(string notification)
    {
        var (caster, element) = Button("A");
        // Raised before anyone subscribes: it must neither throw nor be delivered later.
        element.Raise(notification, Press(1));
        // Every event gets a listener that writes its own name, so a notification sent to the
        // wrong event shows up as a wrong or extra entry.
        UIEventCaster.onPointerDown += _ => _heard.Add("PointerDown");
        UIEventCaster.onPointerClick += _ => _heard.Add("PointerClick");
        UIEventCaster.onPointerUp += _ => _heard.Add("PointerUp");
        UIEventCaster.onPointerExit += _ => _heard.Add("PointerExit");
        UIEventCaster.onPointerEnter += _ => _heard.Add("PointerEnter");
        UIEventCaster.onBeginDrag += _ => _heard.Add("BeginDrag");
        UIEventCaster.onDrag += _ => _heard.Add("Drag");
        UIEventCaster.onEndDrag += _ => _heard.Add("EndDrag");

        element.Raise(notification, Press(1));
        // A disabled caster must stay silent, so the raise after this adds no second entry.
        caster.enabled = false;
        element.Raise(notification, Press(1));

        Assert.Equal(new[] { notification }, _heard);
    }

    [Fact]
    public void ConcurrentSubscribersAllLand()
    {
        var (caster, _) = Button("A");
        int calls = 0;
        // Each listener is a separate delegate that adds one to the shared counter, so the final
        // count equals the number of subscriptions that survived.
        UIEventCaster.OnEvent[] listeners = Enumerable.Range(0, 64)
            .Select(_ => (UIEventCaster.OnEvent)(_ => Interlocked.Increment(ref calls))).ToArray();
        Engine engine = _host.Engine;

        // Own threads, not the pool's: each is made current on this engine and then ends.
        Thread[] threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            engine.MakeCurrent();
            // Thread t takes every fourth listener from t on, thread 0 taking 0, 4, ... 60, so
            // each of the 64 is added exactly once.
            for (int i = t; i < listeners.Length; i += 4) UIEventCaster.onDrag += listeners[i];
        })).ToArray();
        foreach (Thread thread in threads) thread.Start();
        // The event may be raised only after all threads have finished; the time limit turns a
        // hang into a failure.
        foreach (Thread thread in threads) Assert.True(thread.Join(TimeSpan.FromSeconds(30)), "a subscriber thread ended");
        caster.OnPointerDrag(Press(1));

        // If two additions overlapped and one overwrote the other, the count would fall below 64.
        Assert.Equal(64, calls);
    }
}
