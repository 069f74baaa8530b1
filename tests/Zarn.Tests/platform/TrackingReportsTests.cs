/*
 * Drives TrackingManager inside a GameHost and reads back what the desktop analytics, attribution
 * and Facebook services recorded. The constructor prepares the updater, the loom and SystemCore,
 * sets both service ids and starts the session; xUnit makes a new instance for each test case, so
 * this happens afresh each time. Frames advance only when a test calls Step, so work left for a
 * later frame stays invisible until then.
 */
using Framework.Core;
using Vexel;
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>
/// Bug reports from other threads, revenue in US dollars to the three services, and the attribution service's
/// start after the account holder's Facebook initialisation.
/// </summary>
public sealed class TrackingReportsTests : IDisposable
{
    private readonly GameHost _game = new(new EngineSettings { MaximumDeltaTime = 1f });

    public TrackingReportsTests()
    {
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        Loom.Initialize();
        SystemCore.Instantiate();
        // Both ids are in place before StartSession, so the session never begins without them.
        SystemCore.config.analyticsId = "0123456789abcdef0123456789abcdef";
        SystemCore.config.attributionId = "apptoken1234";
        TrackingManager.StartSession();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Runs the work on a new thread inside a work scope of the engine and waits for it to end. No
    /// frame is stepped meanwhile, so what the caller sees next is the state the worker left.
    /// Assertions belong after the call, as an exception on the worker would not reach the test's
    /// own thread.
    /// </summary>
    private void RunOnWorker(Action work)
    {
        Engine engine = _game.Engine;
        var worker = new Thread(() =>
        {
            using WorkScope scope = engine.EnterWork();
            work();
        });
        worker.Start();
        worker.Join();
    }

    [Fact]
    public void ABugFromAWorkerIsLoggedAtOnceAndReachesTheAnalyticsServiceOnTheMainThread()
    {
        int main = Environment.CurrentManagedThreadId;

        // The arguments after the message are key and value pairs. The pair with the empty key is
        // dropped, so "skipped" must show up neither in the console text nor in the event's
        // properties.
        RunOnWorker(() => TrackingManager.LogBug("Save failed", "file", "Player.dat", "", "skipped", "tries", 3));
        Assert.Contains(_game.Console.Lines, l => l.Message.Contains("Save failed\nfile: Player.dat\ntries: 3"));
        // The console already has the report while analytics has nothing: the event waits for the
        // next frame of the main thread.
        Assert.DoesNotContain(DesktopAnalytics.Instance.Events, e => e.Name == TrackingManager.BugEvent);
        _game.Step();

        AnalyticsCall bug = Assert.Single(DesktopAnalytics.Instance.Events, e => e.Name == "[BUG]");
        Assert.Equal(main, bug.ThreadId);
        // The message itself becomes the first property, "type", and the 3 stays a number although
        // the console line shows it as text.
        Assert.Equal([("type", (object?)"Save failed"), ("file", "Player.dat"), ("tries", 3)],
            bug.Properties!.Select(p => (p.Key, p.Value)));
    }

    /// <summary>
    /// Each row is a currency, a price and the dollars expected: 10 EUR at 1.1 gives 11, a
    /// lower-case code finds the same rate, and a price of 0 stays 0.
    /// </summary>
    public static TheoryData<string, double, double> Revenues => new()
    {
        { "EUR", 10, 11 },
        { "eur", 10, 11 },
        // A currency without a rate keeps its amount, and says so.
        { "XTS", 4.99, 4.99 },
        { "EUR", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Revenues))]
    public void RevenueReachesTheAnalyticsServiceInDollarsAndTheOthersInItsOwnCurrency(
        string currency,
        double price,
        double usd)
    {
        CurrencyRates.Use(new Dictionary<string, double> { ["EUR"] = 1.1, ["USD"] = 1 });
        // Facebook must be initialised and the revenue token set before the call, or those two
        // services hear nothing, as the next test shows.
        DesktopFacebook.Current.Init();
        SetRevenueToken("abcdef");

        TrackingManager.LogRevenue("pack_1", 2, price, "receipt", "signature", "tx-9", currency);

        AnalyticsCall revenue = Assert.Single(DesktopAnalytics.Instance.Calls, c => c.Kind == AnalyticsCallKind.LogRevenue);
        Assert.Equal(("pack_1", 2), (revenue.Name, revenue.Quantity));
        // Compared to nine decimals, because a product of doubles need not be exact.
        Assert.Equal(usd, revenue.PriceUsd, 9);
        // Attribution and Facebook get the price and the currency code exactly as passed in, so
        // "eur" stays in lower case.
        Assert.Equal([new AttributionEvent("abcdef", price, currency)], DesktopAttribution.Current.Events);
        Assert.Equal([(price, currency)], DesktopFacebook.Current.Purchases);
        Assert.Equal(currency == "XTS", _game.Console.Lines.Any(l => l.Message.Contains("No rate for the currency")));
    }

    [Fact]
    public void WithoutARevenueTokenOrFacebookOnlyTheAnalyticsServiceHearsOfARevenue()
    {
        TrackingManager.LogRevenue("pack_1", 1, 1.99, null, null, null, "USD");

        Assert.Single(DesktopAnalytics.Instance.Calls, c => c.Kind == AnalyticsCallKind.LogRevenue);
        Assert.Empty(DesktopAttribution.Current.Events);
        Assert.Empty(DesktopFacebook.Current.Purchases);
    }

    [Fact]
    public void TheAttributionServiceStartsOnlyOnceTheSocialPassIsDoneAndFacebookIsInitialised()
    {
        var root = new GameObject("Main");
        SystemCore.config.attributionRevenueEventId = "abcdef";

        TrackingManager.InitAttribution(root);
        _game.Step(frames: 5);
        Assert.False(DesktopAttribution.Current.IsStarted);
        // A user that merely exists is not enough: five more frames pass without a start, and
        // Login is the only step left before the start is expected.
        QRUser user = QRUser.Instantiate();
        _game.Step(frames: 5);
        Assert.False(DesktopAttribution.Current.IsStarted);
        user.Login();
        // The pass ends at the end of its frame; the wait looks again at the end of the next.
        _game.Step(frames: 2);

        AttributionConfig config = DesktopAttribution.Current.Config!;
        // The path handed to the service has to lead GameObject.Find back to the host component on
        // the given root, otherwise its callbacks would have no receiver.
        Assert.Same(root.GetComponent<AttributionHost>(), GameObject.Find(config.AttributionCallbackPath!)!
            .GetComponent<AttributionHost>());
        Assert.Equal(("apptoken1234", AttributionEnvironment.Production, AttributionLogLevel.Info, true, true),
            (config.AppToken, config.Environment, config.LogLevel, config.SendInBackground,
                config.LaunchDeferredDeeplink));
        Assert.Equal("abcdef", TrackingManager.AttributionRevenueEventID);
        Assert.DoesNotContain(_game.Console.Lines, l => l.Message.Contains("apptoken1234"));
    }

    [Fact]
    public void WithoutAnAppTokenOrARootNothingStartsAndTheReasonIsLogged()
    {
        // Each call lacks one requirement: the first has a root but no app token, the second a
        // token but no root. Neither may leave a host component in the scene.
        SystemCore.config.attributionId = string.Empty;
        TrackingManager.InitAttribution(new GameObject("Main"));
        SystemCore.config.attributionId = "apptoken1234";
        TrackingManager.InitAttribution(null);

        Assert.Null(EngineObject.FindObjectOfType<AttributionHost>());
        Assert.Contains(_game.Console.Lines, l => l.Message.Contains("app token is not defined"));
        Assert.Contains(_game.Console.Lines, l => l.Message.Contains("No root object"));
    }

    /// <summary>
    /// Writes the token to the config before InitAttribution, and passes a new root because a null
    /// one only gets a reason logged.
    /// </summary>
    private static void SetRevenueToken(string token)
    {
        SystemCore.config.attributionRevenueEventId = token;
        TrackingManager.InitAttribution(new GameObject("Main"));
    }
}
