/*
 * Runs elements through input, destruction, template loading, component look-ups and animation
 * descriptions. The tap tests share one path: TwoButtons opens a window with scripted buttons at x
 * -200 and 200, a Frame runs, Input records a gesture, PlayInput plays it, and the callbacks are
 * read from Calls as callback:element/window. Other tests build bare scene objects or elements and
 * check caches and component state directly. Order matters in several of them, because the
 * template cache and the look-up list keep state between calls.
 */
using Framework.QuorWin;
using GetComponentOptimized;
using QuorWin;
using QuorWin.Events;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.Tests.ui.toolkit.elements;

/// <summary>Taps through the click dispatcher, selection, destruction, templates, look-ups and animations.</summary>
public sealed class ElementDispatchTests : ElementTestBase
{
    private const string Log = "@Zarn.Tests.ui.toolkit.elements.ScreenLog";

    private QRWContainer TwoButtons() => Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, children:
        [Model<QRWButtonModel>("A", x: -200f, script: Log), Model<QRWButtonModel>("B", x: 200f, script: Log)]));

    [Fact]
    public void AScriptedTapGivesExactlyOneClick()
    {
        TwoButtons();
        Frame();
        Input.Press(At(-200f, 0f)).Release();

        PlayInput();

        Assert.Equal(["OnClick:A/W"], Calls);
    }

    /// <summary>
    /// Both gestures are released over A, so the release point alone does not make a click. The
    /// first begins on B; the second begins on A but strays 100 units before coming back.
    /// </summary>
    [Theory]
    [InlineData(200f, 200f)]
    [InlineData(-200f, -100f)]
    public void ATouchBegunElsewhereOrMovedGivesNoClick(float fromX, float viaX)
    {
        TwoButtons();
        Frame();
        Input.Press(At(fromX, 0f)).MoveTo(At(viaX, 0f)).MoveTo(At(-200f, 0f)).Release();

        PlayInput();

        Assert.DoesNotContain("OnClick:A/W", Calls);
    }

    [Fact]
    public void ManualModeOnlyClicksWhenTriggered()
    {
        QRWElement a = TwoButtons().FindChild(0);
        ClickDispatcher dispatcher = a.UIGameObject!.GetComponent<ClickDispatcher>()!;
        dispatcher.Mode = ClickDispatcherMode.Manual;
        Frame();
        Input.Press(At(-200f, 0f)).Release();
        PlayInput();
        // The tap before this adds nothing; this call gives one click and the tap in Automatic
        // mode the other. A click from the first tap would make three.
        dispatcher.TriggerClick();
        dispatcher.Mode = ClickDispatcherMode.Automatic;
        Input.Press(At(-200f, 0f)).Release();
        PlayInput();

        Assert.Equal(["OnClick:A/W", "OnClick:A/W"], Calls);
    }

    [Fact]
    public void SelectionComesInPairs()
    {
        QRWContainer window = TwoButtons();
        var log = new List<string>();
        foreach (QRWElement button in window.Children)
        {
            SelectDispatcher select = button.UIGameObject!.AddComponent<SelectDispatcher>();
            select.Select += (_, _) => log.Add("Select " + button.Id);
            select.Deselect += (_, _) => log.Add("Deselect " + button.Id);
        }
        Frame();
        // Nothing is tapped after B, so its selection has no Deselect at the end, while A's comes
        // before B's Select.
        Input.Press(At(-200f, 0f)).Release().Press(At(200f, 0f)).Release();

        PlayInput();

        Assert.Equal(["Select A", "Deselect A", "Select B"], log);
    }

    [Fact]
    public void DestroyingRemovesObjectsStopsTweensAndLeavesNoHandler()
    {
        QRWContainer window = TwoButtons();
        QRWElement a = window.FindChild(0);
        GameObject gameObject = a.UIGameObject!;
        ClickDispatcher dispatcher = gameObject.GetComponent<ClickDispatcher>()!;
        // Five seconds outlast the single frame run below, so the tween does not end by itself and
        // its stop comes from the destruction.
        Tween tween = Tweens.Float(0f, 1f, 5f, _ => { }).SetTarget(gameObject);

        window.Destroy();
        Frame();
        Input.Press(At(-200f, 0f)).Release();
        PlayInput();

        // The reference itself is not null; its conversion to bool tells whether the engine object
        // still lives.
        Assert.False(gameObject);
        Assert.False(window.UIGameObject);
        Assert.False(tween.IsActive());
        Assert.False(dispatcher.IsHooked);
        Assert.Empty(window.Children);
        // Children are destroyed last to first, and the tap on A's old place leaves no OnClick.
        Assert.Equal(["OnDestroy:B/W", "OnDestroy:A/W"], Calls);
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void TemplatesAreLoadedOnceAndMissesAreRemembered()
    {
        GameObject? label = PrefabCacheManager.GetPrefab(null, typeof(QRWLabel));

        Assert.NotNull(label);
        // A null and an empty style both fall back to the type's default template.
        Assert.Same(label, PrefabCacheManager.GetPrefab("", typeof(QRWLabel)));
        Assert.Null(PrefabCacheManager.GetPrefab("NoSuchTemplate", typeof(QRWElement)));
        Assert.True(PrefabCacheManager.IsCached("NoSuchTemplate"));
        // Registering after the failed request shows that the miss itself is cached: the template
        // now exists, yet the next call still returns null. A template therefore has to be
        // registered before it is first asked for.
        ResourceStore.For(Host.Engine).RegisterTemplate("GUI/Prefabs/NoSuchTemplate", () => new GameObject("Late"));
        Assert.Null(PrefabCacheManager.GetPrefab("NoSuchTemplate", typeof(QRWElement)));
        Assert.Equal("QuorWin_Area", PrefabCacheManager.GetDefaultPrefab(typeof(QRWContainer)));
        PrefabCacheManager.SetDefaultPrefab(typeof(QRWButton), "QuorWin_Label");
        Assert.IsType<UILabel>(QRWFactory.Create(new QRWButtonModel()).Widget);
        var error = Assert.Throws<InvalidOperationException>(
            () => QRWFactory.Create(new QRWImageModel { Style = "Nope" }));
        Assert.Equal("Failed to load prefab Nope", error.Message);
    }

    [Fact]
    public void LookupsWalkUpAndShareTheirList()
    {
        var top = new GameObject("Top");
        UIPanel panel = top.AddComponent<UIPanel>();
        var middle = new GameObject("Middle");
        middle.transform.SetParent(top.transform, false);
        var leaf = new GameObject("Leaf");
        leaf.transform.SetParent(middle.transform, false);
        leaf.AddComponent<BoxCollider>();

        Assert.Same(panel, GetComponentHelper.FindInParents_UIPanel(leaf.transform));
        // The returned list belongs to the helper and is reused. Top has no collider of its own,
        // so the single look-up that follows empties the list already held here; a caller has to
        // finish with one result before asking for the next.
        List<BoxCollider> colliders = GetComponentHelper.GetComponentsInChildren_BoxCollider(top);
        Assert.Single(colliders);
        GetComponentHelper.GetComponent_BoxCollider(top);
        Assert.Empty(colliders);
    }

    [Fact]
    public void AnotherEnginesThreadLeavesTheSharedListAlone()
    {
        var top = new GameObject("Top");
        top.AddComponent<BoxCollider>();
        List<BoxCollider> colliders = GetComponentHelper.GetComponentsInChildren_BoxCollider(top);

        // The worker finds two colliders and then one, which would change the held list if threads
        // shared it. Join comes before the check so that those look-ups are finished.
        var worker = new Thread(() =>
        {
            using var engine = new Engine();
            var other = new GameObject("Other");
            other.AddComponent<BoxCollider>();
            new GameObject("Child").transform.SetParent(other.transform, false);
            other.transform.GetChild(0).gameObject.AddComponent<BoxCollider>();
            GetComponentHelper.GetComponentsInChildren_BoxCollider(other);
            GetComponentHelper.GetComponent_BoxCollider(other);
        });
        worker.Start();
        worker.Join();

        Assert.Same(top, Assert.Single(colliders).gameObject);
    }

    [Fact]
    public void ALoadingPanelKeepsItsDepthFromTheNextFrame()
    {
        var loading = new GameObject("Loading");
        UIPanel panel = loading.AddComponent<UIPanel>();
        loading.AddComponent<LoadingDepthUpdate>();
        Frame();
        panel.depth = 7;

        Frame();

        // The 7 set after the first frame is overwritten in the next, so setting the depth from
        // outside does not last while the component runs.
        Assert.Equal(50, panel.depth);
        Assert.Equal((UIRenderQueue.Explicit, 6000), (panel.renderQueue, panel.startingRenderQueue));
    }

    [Fact]
    public void AnimationDescriptionsOnlyDescribe()
    {
        var close = new QRWCloseAnimation(QRWCloseAnimationType.ZoomOut, 0.3f);
        var eased = new QRWCloseAnimation(QRWCloseAnimationType.ZoomOut, 0.3f, Ease.OutQuad);
        Sequence sequence = Tweens.Sequence();
        QRWElement element = QRWFactory.Create(new QRWImageModel());
        new QRWWaitAnimation(0.5f).AddToSequence(element, sequence);
        close.AddToSequence(element, sequence);
        bool ended = false;

        element.AnimateElement(close, _ => ended = true);

        Assert.Equal(Ease.Linear, close.AnimEaseType);
        Assert.Equal(Ease.OutQuad, eased.AnimEaseType);
        // The wait adds its 0.5 seconds; the 0.3 of the close description adds nothing, or the
        // total would be 0.8.
        Assert.Equal(0.5f, sequence.Duration, 3);
        Assert.Single(Host.Errors, e => e == "Called AnimateElement, this needs to be updated if used");
        Assert.False(ended);
    }
}
