/*
 * Checks the path from a model to a live element and from the element to its screen script. The
 * factory builds the element tree, then lifecycle events and by-name calls run handlers that
 * append to the static Calls list, whose order the tests compare. The base class registers the
 * events before each test and empties the list before and after it. Failures inside scripts or
 * behaviours are expected in the host's error log, not as exceptions.
 */
using Framework.QuorWin;
using Framework.QuorWin.Events;
using QuorWin;

namespace Zarn.Tests.ui.toolkit.elements;

/// <summary>The factory's tree, the order of screen-script events and the by-name call outcomes.</summary>
public sealed class ElementScriptTests : ElementTestBase
{
    /// <summary>
    /// A script text that starts with @ names a compiled class by its full name; other texts in
    /// these tests are script source. The name is a plain string, so renaming or moving ScreenLog
    /// without changing it breaks the lookup, not the build.
    /// </summary>
    private const string Log = "@" + "Zarn.Tests.ui.toolkit.elements.ScreenLog";

    /// <summary>
    /// Pairs each model type with the exact element type the factory must return. Assert.IsType
    /// rejects subclasses, so a button built as some other container kind would fail.
    /// </summary>
    public static TheoryData<QRWElementModel, Type> Kinds => new()
    {
        { new QRWContainerModel(), typeof(QRWContainer) },
        { new QRWToggleModel(), typeof(QRWToggle) },
        { new QRWLabelModel(), typeof(QRWLabel) },
        { new QRWImageModel(), typeof(QRWImage) },
        { new QRWButtonModel(), typeof(QRWButton) },
        { new QRWEditTextModel(), typeof(QRWEditText) },
        { new QRWProgressBarModel(), typeof(QRWProgressBar) },
        { new QRWScrollBarModel(), typeof(QRWScrollBar) },
        { new QRWSpriteModel(), typeof(QRWSprite) },
        { new QRWScrollAreaModel(), typeof(QRWScrollArea) },
        { new QRWPrefabModel(), typeof(QRWPrefab) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachModelKindBuildsItsElementOnATaggedObjectNamedByItsId(QRWElementModel model, Type kind)
    {
        model.Id = "E";
        QRWElement element = QRWFactory.Create(model);

        Assert.IsType(kind, element);
        Assert.Equal("E", element.UIGameObject!.name);
        Assert.Equal("2DUI", element.UIGameObject.tag);
        Assert.NotNull(element.Widget);
    }

    /// <summary>
    /// The skeleton model is a model type with no element of its own. The factory must throw with
    /// the full type name in the message instead of returning null.
    /// </summary>
    [Fact]
    public void AModelWithoutAnElementKindIsRefusedByName()
    {
        var error = Assert.Throws<ArgumentException>(() => QRWFactory.Create(new QRWSkeletonModel()));
        Assert.Equal("Framework.QuorWin.QRWSkeletonModel is not a valid QRW type", error.Message);
    }

    [Fact]
    public void AModelTreeBuildsTheElementTreeInChildOrder()
    {
        QRWContainer window = Open(Model<QRWContainerModel>("W", children:
        [
            Model<QRWContainerModel>("A", children: [Model<QRWLabelModel>("A1"), Model<QRWImageModel>("A2")]),
            Model<QRWButtonModel>("B"),
        ]));

        Assert.Equal(["A", "B"], window.Children.Select(c => c.Id));
        Assert.Equal("W.A.A2", window.FindChild("A2", true)!.ToString());
        // Open assigns RootWindow only after the factory has built the whole tree, so a grandchild
        // must still find a root that was set later.
        Assert.Same(window, window.FindChild("A1", true)!.RootWindow);
        Assert.Same(window["A"]!.UIGameObject!.transform, window.FindChild("A1", true)!.UIGameObject!.transform.parent);
        // The button counts its caption.
        Assert.Equal(5, window.GetRelativeDepth());
    }

    /// <summary>
    /// Events run depth first, parent before children and siblings in model order. B's script
    /// leaves no entries and must not stop C from getting its turn. Data travels less far than the
    /// other two events: A1, a button inside the nested container A, gets no OnDataBind.
    /// </summary>
    [Fact]
    public void InitActivationAndDataReachTheScriptInTheirOrder()
    {
        QRWContainer window = Open(Model<QRWContainerModel>("W", script: Log, children:
        [
            Model<QRWContainerModel>("A", script: Log, children: [Model<QRWButtonModel>("A1", script: Log)]),
            Model<QRWButtonModel>("B", script: "@Zarn.Tests.ui.toolkit.elements.ScreenSilent"),
            Model<QRWButtonModel>("C", script: Log),
        ]));

        window.OnInit(false);
        // The second call must add nothing: the expected list holds one OnInit for each logging
        // element.
        window.OnInit(false);
        window.CallEvent("OnActivated", []);
        window.BindData(7);

        Assert.Equal(
        [
            "OnInit:W/W", "OnInit:A/W", "OnInit:A1/W", "OnInit:C/W",
            "OnActivated:W/W", "OnActivated:A/W", "OnActivated:A1/W", "OnActivated:C/W",
            "OnDataBind:W/W=7", "OnDataBind:A/W=7", "OnDataBind:C/W=7",
        ], Calls);
    }

    /// <summary>
    /// The window is never initialised here, so the unforced calls log nothing. Each forced call
    /// runs the handler, even when it has run before, which gives two entries from four calls.
    /// </summary>
    [Fact]
    public void AChildWaitsForItsParentUnlessForced()
    {
        QRWContainer window = Open(Model<QRWContainerModel>("W", children: [Model<QRWButtonModel>("A", script: Log)]));
        QRWElement child = window.FindChild(0);

        child.OnInit(false);
        child.OnInit(true);
        child.OnInit(false);
        child.OnInit(true);

        Assert.Equal(["OnInit:A/W", "OnInit:A/W"], Calls);
    }

    /// <summary>
    /// Null arguments still reach Suffix, which then answers with none. The kind of script decides
    /// what a missing function gives: a named class yields null, the default of the result type,
    /// while inline source yields the caller's fallback. A handler that fails and an element
    /// without a script yield the fallback too.
    /// </summary>
    public static TheoryData<string?, string, object?[]?, object?, string?> Outcomes => new()
    {
        // script, function, args, default, expected result of TryCallFunctionResult<string>
        { Log, "Suffix", null, "d", "E:none" },
        { Log, "Suffix", ["x"], "d", "E:x" },
        { Log, "Missing", [], "d", null },
        { Log, "Broken", [], "d", "d" },
        { null, "Suffix", null, "d", "d" },
        { "string Suffix(QRWElement e, object v) { return \"i\"; }", "Suffix", null, "d", "i" },
        { "int Other() { return 1; }", "Missing", [], "d", "d" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void TryCallFunctionResultFollowsTheOutcomeTable(string? script, string name, object?[]? args,
        object? fallback, string? expected)
    {
        QRWElement element = QRWFactory.Create(Model<QRWButtonModel>("E", script: script));

        Assert.Equal(expected, element.TryCallFunctionResult((string?)fallback, name, args));
    }

    /// <summary>
    /// A missing function still counts as called for TryCallFunction, so true does not prove that a
    /// handler ran. After Destroy the script is out of reach: CallFunction gives null and
    /// TryCallFunctionResult gives its fallback.
    /// </summary>
    [Fact]
    public void ByNameCallsPassTheElementFirstAndNothingOnceDestroyed()
    {
        QRWElement element = QRWFactory.Create(Model<QRWButtonModel>("E", script: Log));

        Assert.Equal("E:none", element.CallFunction("Suffix", null));
        Assert.Null(element.CallFunction("Missing", null));
        Assert.True(element.TryCallFunction("Missing", null));
        Assert.False(element.TryCallFunctionResult(false, "Missing", []));
        Assert.True(element.TryCallFunctionResult(false, "Accept", []));
        element.Destroy();
        Assert.Null(element.CallFunction("Suffix", null));
        Assert.Equal("d", element.TryCallFunctionResult("d", "Suffix", null));
    }

    [Fact]
    public void AFailingHandlerIsLoggedWithItsWindowAndElementAndSwallowed()
    {
        // Bad stands before Good on purpose: the entry from Good shows that the walk over the
        // children went on after the failure.
        QRWContainer window = Open(Model<QRWContainerModel>("W", children:
            [Model<QRWButtonModel>("Bad", script: "@Zarn.Tests.ui.toolkit.elements.ScreenBroken"),
             Model<QRWButtonModel>("Good", script: Log)]));

        window.OnInit(false);

        Assert.Equal(["OnInit:Good/W"], Calls);
        Assert.Contains(Host.Errors, e => e.Contains("OnInit") && e.Contains("window W") && e.Contains("W.Bad"));
    }

    /// <summary>
    /// The sender is printed as the element type that was asked for, here QRWButton. An event
    /// belongs to certain element types, so the lookup gives null for a container asked about the
    /// edit text's event.
    /// </summary>
    [Fact]
    public void EventDescriptionsPrintTheirSignature()
    {
        EventDescription bind = EventMethodDispatcher.GetEventMethod(typeof(QRWButton), "OnDataBind")!;

        Assert.Equal("void OnDataBind(QRWButton sender, QRWContainer window, Object data)", bind.ToString());
        Assert.NotNull(EventMethodDispatcher.GetEventMethod(typeof(QRWEditText), "OnEditTextSelected"));
        Assert.Null(EventMethodDispatcher.GetEventMethod(typeof(QRWContainer), "OnEditTextSelected"));
    }

    [Fact]
    public void AnUnknownBehaviourIsLoggedAndSkipped()
    {
        var model = Model<QRWButtonModel>("E");
        // The log message names the behaviour without its Behaviors prefix, and the element is
        // still built, with an empty behaviour list.
        model.QRWBehaviors.Add(new QRWBehaviorModel("Behaviors.NoSuchThing"));

        QRWElement element = QRWFactory.Create(model);

        Assert.Empty(element.QRWBehaviors);
        Assert.Contains(Host.Errors, e => e.Contains("Could not create QRWBehaviour NoSuchThing"));
    }
}
