/*
 * Exercises parts around the entry object directly, with only an engine host and no boot of the
 * game. The tests call static entry points such as `Main.OnTutorialPreTouch`,
 * `MainConfigGame.Init` and `MainBase.HandleUnhandledException`, then check the returned value,
 * the filled configuration or the console lines. Two private fakes stand in for the tutorial's
 * focus and its interface element, so the pre-touch filter can be judged by what it records on
 * them.
 */
using Behaviors;
using Framework.Core;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.App.Rendering;
using Zarn.Platform;

namespace Zarn.Tests.app;

/// <summary>The entry object's pieces that need no start-up: the pre-touch filter, the service settings, the
/// exception log and the frame-rate text.</summary>
public sealed class MainShellTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row names what is touched and whether the press may go on; the names are matched by the
    /// test's own conditions, so a renamed row would silently fall to the pressable element.
    /// </summary>
    public static TheoryData<string, bool> PreTouchCases => new()
    {
        { "no focus", true },
        { "nothing touched", true },
        { "the focused element", true },
        { "an object without press feedback", true },
        { "another pressable element", false },
    };

    [Theory]
    [MemberData(nameof(PreTouchCases))]
    public void TheTutorialSwallowsOnlyPressesOnOtherPressableElements(string touch, bool passes)
    {
        var focusedObject = new GameObject("Focused");
        focusedObject.AddComponent<ClickScale>();
        var pressable = new GameObject("Other");
        pressable.AddComponent<ClickScale>();
        var focus = new RecordingFocus
        {
            elementSelectedByTutorial = touch == "no focus" ? null : new Element(focusedObject),
        };
        // The "no focus" row also lands on the default arm and touches the pressable element, so
        // it passes only because no element is selected.
        GameObject? touched = touch switch
        {
            "nothing touched" => null,
            "the focused element" => focusedObject,
            "an object without press feedback" => new GameObject("Plain"),
            _ => pressable,
        };

        bool result = Main.OnTutorialPreTouch(focus, touched);

        Assert.Equal(passes, result);
        Assert.Equal(passes ? 0 : 1, focus.tutorialMissClick);
        // A swallowed press counts as one miss and pops the focused element once, pointing the
        // player back to it; a press let through leaves both records untouched.
        Assert.Equal(passes ? [] : [(focus.elementSelectedByTutorial!, 0f, 1.2f, 0f)], focus.Pops);
    }

    [Fact]
    public void ServiceIdsComeFromTheSettingsAndAMalformedOneIsNamedNeverShown()
    {
        // The id already in the configuration must survive when the setting meant to replace it is
        // malformed.
        var config = new SystemConfiguration { analyticsId = "from-file" };
        var settings = new Dictionary<string, string>
        {
            [MainConfigGame.CrashReporterAppIdKey] = "0123456789abcdef0123456789abcdef",
            [MainConfigGame.AnalyticsApiKeyKey] = "NOT-A-KEY-secret-value",
            [MainConfigGame.AttributionAppTokenKey] = "abc123def456",
            [MainConfigGame.AttributionRevenueEventKey] = "abcdef",
            [MainConfigGame.PushAppIdKey] = "0f8fad5b-d9cb-469f-a165-70867728950e",
        };

        MainConfigGame.Init(config, key => settings.GetValueOrDefault(key));

        Assert.Equal("0123456789abcdef0123456789abcdef", config.crashReporterAppId);
        Assert.Equal("from-file", config.analyticsId);
        Assert.Equal(("abc123def456", "abcdef"), (config.attributionId, config.attributionRevenueEventId));
        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", config.pushAppId);
        // Only the malformed value is reported; the four accepted ones log nothing. The message
        // names the key, and must not repeat the value.
        string error = Assert.Single(_host.Console.Lines).Message;
        Assert.Contains(MainConfigGame.AnalyticsApiKeyKey, error);
        Assert.DoesNotContain("secret-value", error);
    }

    [Fact]
    public void TheCrashReporterHoldsItsSecretWithoutShowingIt()
    {
        // The reporter takes its id and secret from the shared configuration, so both are set
        // before it is initialized.
        SystemCore.config.crashReporterAppId = "0123456789abcdef0123456789abcdef";
        SystemCore.config.crashReporterAppSecret = "fedcba9876543210fedcba9876543210";
        var root = new GameObject("Main");

        CrashReporter reporter = CrashReporterHelper.Initialize(root, string.Empty);

        Assert.True(reporter.gameObject.activeSelf);
        Assert.Same(root.transform, reporter.transform.parent);
        Assert.True(reporter.HasAppSecret);
        // The update alerts are the only one of these four switches expected to be off.
        Assert.Equal((true, true, true, false),
            (reporter.UploadsCrashes, reporter.LogsExceptions, reporter.SendsUserMetrics, reporter.AlertsUpdates));
        Assert.DoesNotContain("fedcba", reporter.ToString());
        Assert.Empty(_host.Console.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCrashReportersSdkIsNotAvailableWhetherOrNotItStarted(bool started)
    {
        if (started) CrashReporterHelper.Initialize(new GameObject("Main"), string.Empty);

        Assert.Equal(("Not available", "Not available", ""),
            (CrashReporterHelper.SdkName, CrashReporterHelper.SdkVersion, CrashReporterHelper.VersionCode));
        // Starting creates a reporter, yet the SDK texts above stay the same in both cases.
        Assert.Equal(started, CrashReporterHelper.Reporter != null);
    }

    [Fact]
    public void AThrownObjectThatIsNoExceptionIsLoggedWithoutOne()
    {
        // The runtime allows a thrown object that is not an `Exception`; a plain string plays that
        // part here.
        MainBase.HandleUnhandledException(new object(), new UnhandledExceptionEventArgs("not an exception", false));

        var line = Assert.Single(_host.Console.Lines);
        Assert.Equal((LogKind.Error, "Exception not handled for object System.Object of type Object"),
            (line.Kind, line.Message));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLogViewerKeepsTheLastLinesAndAnErrorShowsItOnlyWhenForced(bool forced)
    {
        var viewer = new GameObject("Reporter").AddComponent<LogReporter>();
        viewer.forceErrorDisplay = forced;

        for (int i = 0; i < LogReporter.Capacity + 5; i++) EngineConsole.Log("line " + i);
        Assert.False(viewer.IsShown);
        EngineConsole.Error("broken");

        Assert.Equal(LogReporter.Capacity, viewer.Lines.Count());
        Assert.Equal("line 6", viewer.Lines.First().Text);
        Assert.Equal((LogKind.Error, "broken"), viewer.Lines.Last());
        Assert.Equal(forced, viewer.IsShown);
    }

    [Fact]
    public void TheFrameRateTextCarriesRatesRelayAndTimes()
    {
        var counter = new GameObject("FPS").AddComponent<TovinFPSCounter2>();
        (counter.avFps, counter.avDelta, counter.avRenderTime) = (59.876f, 16.7f, 4.2f);
        var text = new StringFast(64);

        FrameRateText.Write(text, counter, "eu", 42);

        // The rate is rounded to two decimals, 59.876 to 59.88. The last time is the frame time
        // less the render time: 16.7 - 4.2 = 12.5.
        Assert.Equal("59.88 - eu - 42ms\n16.7 | 4.2 | 12.5", text.ToString());
    }

    /// <summary>
    /// Keeps the misses and pops the filter causes; the highlight and arrow calls are accepted and
    /// ignored.
    /// </summary>
    private sealed class RecordingFocus : ITutorialFocus
    {
        public IInterfaceElement? elementSelectedByTutorial { get; init; }

        public int tutorialMissClick { get; set; }

        public List<(IInterfaceElement, float, float, float)> Pops { get; } = new();

        public void HideTutorialHighlight()
        {
        }

        /// <summary>
        /// The tuple keeps the parameter order, so the expected (element, 0, 1.2, 0) reads as delay
        /// 0, ratio 1.2 and duration 0.
        /// </summary>
        public void MakeElementPunchPop(IInterfaceElement element, float delay, float ratio, float duration) =>
            Pops.Add((element, delay, ratio, duration));

        public void RemoveArrowOnElement(IInterfaceElement element)
        {
        }
    }

    /// <summary>
    /// Presents one game object as both the element and its widget, so the filter finds the focused
    /// object whichever of the two it reads.
    /// </summary>
    private sealed class Element(GameObject gameObject) : IInterfaceElement
    {
        public bool IsDestroyed => false;

        public GameObject? UIGameObject => gameObject;

        public GameObject? WidgetObject => gameObject;

        public IInterfaceWindow? RootWindow => null;

        public float Opacity { get; set; } = 1f;

        public object? DataContext => null;

        public void Update()
        {
        }

        public void BindData(object? data)
        {
        }

        public object? CallFunction(string functionName, params object?[] args) => null;
    }
}
