/*
 * Boots the whole game on shipped content and follows attribution data into the Install part of
 * the account record. One path starts at the service's fixture, the other at a report from a
 * worker thread that takes effect only when the host steps. The currency rates are checked on the
 * same booted game.
 */
using Vexel;
using Zarn.Platform;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.platform;

/// <summary>The install attribution of a booted game: from the service's fixture into the account record.</summary>
public sealed class TrackingAttributionTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BootedGame _game;

    public TrackingAttributionTests(ShippedContent content) => _game = new BootedGame(content.OutputRoot);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFixturesAttributionReachesTheAccountRecordOnceTheServiceHasStarted()
    {
        // Set before booting, because the service starts during the run and answers from this
        // fixture.
        DesktopAttribution.Current.Fixture = new AttributionData
        {
            adgroup = "group", campaign = "spring", creative = "banner", network = "net",
        };

        _game.Boot(untilMenu: true);
        _game.Host.StepUntil(() => QRUserData.Instance!.Install != null, "the attribution in the account record");

        InstallData install = QRUserData.Instance!.Install!;
        Assert.Equal(("group", "spring", "banner", "net"),
            (install.AdGroup, install.Campaign, install.Creative, install.Network));
        Assert.True(DesktopAttribution.Current.IsStarted);
    }

    [Fact]
    public void AReportFromAnotherThreadIsSavedOnTheMainThreadAndItsEmptyTextsKeepTheStoredOnes()
    {
        _game.Boot(untilMenu: true);
        QRUserData record = QRUserData.Instance!;
        record.Install = new InstallData { Campaign = "spring", Network = "old" };
        Engine engine = _game.Host.Engine;

        var worker = new Thread(() =>
        {
            using WorkScope scope = engine.EnterWork();
            TrackingManager.AttributionChanged(new AttributionData { campaign = "", network = "new", adgroup = "g" });
        });
        worker.Start();
        // After the join the report has certainly been made, so the "old" read next shows that it
        // waits for a main-thread step.
        worker.Join();
        Assert.Equal("old", record.Install.Network);
        _game.Host.Step(frames: 2);

        // The empty campaign keeps "spring", "new" replaces "old", and the creative, set on
        // neither side, stays null.
        Assert.Equal(("spring", "new", "g", null), (record.Install.Campaign, record.Install.Network,
            record.Install.AdGroup, record.Install.Creative));
    }

    [Fact]
    public void TheShippedRateTableConvertsTheCommonCurrencies()
    {
        _game.Boot(untilMenu: true);

        Assert.Equal(1d, TrackingManager.ToUsd(1, "USD"));
        // The ranges are wide so that updated rates still pass: 0.5 to 2 dollars for a euro, 0.002
        // to 0.02 for a yen. A yen rate applied the wrong way round would land far outside.
        Assert.InRange(TrackingManager.ToUsd(100, "EUR"), 50, 200);
        Assert.InRange(TrackingManager.ToUsd(10_000, "JPY"), 20, 200);
    }
}
