/*
 * Starts the push helper with made-up ids on the desktop push service and reads back what that
 * service was given. Calls go in through PushNotifHelper; an opened notification comes back
 * through PushServiceHelper and is raised as OnNotifReceived, which the constructor collects in
 * _received. The configuration has to be set before Initialize, as Start does.
 */
using Framework.Core;
using Vexel;
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>The push service's start, the tags it is sent and the data an opened notification hands on.</summary>
public sealed class PushServiceHelperTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly List<IReadOnlyDictionary<string, object>> _received = new();

    public PushServiceHelperTests() => PushNotifHelper.OnNotifReceived += _received.Add;

    public void Dispose() => _game.Dispose();

    private static DesktopPushService Service => DesktopPushService.Current;

    private void Start()
    {
        SystemCore.config = new SystemConfiguration { pushAppId = "app-secret-id", gcmProjectNumber = "4242" };
        PushNotifHelper.Initialize(new GameObject("Main"));
    }

    [Fact]
    public void TheServiceStartsWithTheConfiguredIdsWhichAreNeverLogged()
    {
        bool initialized = false;
        // Subscribed before Start because the event is raised during Initialize; no frame is
        // stepped before the check.
        PushNotifHelper.OnInitialized += () => initialized = true;

        Start();

        Assert.True(initialized && Service.IsStarted && PushServiceHelper.IsInitialized);
        Assert.Equal(("app-secret-id", PushDisplay.Notification), (Service.AppId, Service.inFocusDisplaying));
        Assert.DoesNotContain(_game.Console.Lines, l => l.Message.Contains("app-secret-id")
            || l.Message.Contains("4242"));
    }

    [Fact]
    public void TagsAreSentAsTextsOnlyOnceTheServiceHasStarted()
    {
        // Sent before the start, this tag is dropped and not queued: "early" is missing from the
        // service's tags at the end.
        PushNotifHelper.SetTags(new Dictionary<string, object?> { ["early"] = 1 });
        Start();
        PushNotifHelper.SetTags(new Dictionary<string, object?>());

        // Values of different types become texts: true is sent as "True" and 0.5 as "0.5".
        PushNotifHelper.SetTags(new Dictionary<string, object?>
        {
            ["worldRank"] = 12, ["vip"] = true, ["lapsed"] = false, ["ratio"] = 0.5, ["country"] = "FR",
        });

        Assert.Equal(new Dictionary<string, string>
        {
            ["worldRank"] = "12", ["vip"] = "True", ["lapsed"] = "False", ["ratio"] = "0.5", ["country"] = "FR",
        }, Service.Tags);
    }

    [Fact]
    public void AnOpenedNotificationHandsOnItsPlainValuesAndAMissingPayloadAnEmptyMap()
    {
        Start();

        // The nested map and the null are left out, while the count stays a long and is not turned
        // into text.
        Service.InjectOpened(new Dictionary<string, object?>
        {
            ["chest"] = "gold", ["count"] = 3L, ["nested"] = new Dictionary<string, object?>(), ["none"] = null,
        });
        // A null payload still raises the event, with an empty map, so a listener hears of the
        // opening and needs no null check.
        PushServiceHelper.HandleNotificationOpened(new PushOpenedResult(new PushNotification(null)));

        Assert.Equal(2, _received.Count);
        Assert.Equal(new Dictionary<string, object> { ["chest"] = "gold", ["count"] = 3L }, _received[0]);
        Assert.Empty(_received[1]);
    }
}
