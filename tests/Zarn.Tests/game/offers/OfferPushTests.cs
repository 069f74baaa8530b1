/*
 * Checks how offers are pushed to a player: the push waits until the player's country and install
 * data are known, then goes through the offer categories. The tests step the push routine by hand
 * or let the end of start-up trigger it, then compare the active offer ids in order. The installed
 * account is shared with the manager, so changing it mid-test releases the wait.
 */
using Zarn.Tests.online;
using Framework.Core;
using Framework.Save;
using Kruv;
using QuorData;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Tests.game.offers;

public sealed class OfferPushTests : IDisposable
{
    private readonly OfferWorld _world = new();
    private readonly QRUserData _account = new();

    public OfferPushTests()
    {
        GameLogicProvider.Instance.Install(_account);
        TestOnline.Core();
    }

    private SpecialOfferManager Manager => _world.Manager;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Supplies both the country and the install data, after which the push routine stops waiting.
    /// </summary>
    private void Located()
    {
        _account.GeolocalizedCountry = "fr";
        _account.Install = new InstallData();
    }

    /// <summary>
    /// Runs a routine to its end without a scheduler. The push routine would keep yielding without
    /// a country, so Located has to come first.
    /// </summary>
    private static int Drain(System.Collections.IEnumerator routine)
    {
        int waits = 0;
        while (routine.MoveNext()) waits++;
        return waits;
    }

    [Fact]
    public void ThePushWaitsForTheCountryThenGivesOneOfferPerCategory()
    {
        System.Collections.IEnumerator routine = Manager.WaitForCountryTierToPushNextOffer();
        // Two steps that both yield show that the routine is still waiting and has pushed nothing.
        Assert.True(routine.MoveNext());
        Assert.True(routine.MoveNext());
        Assert.Empty(_world.Active);

        Located();
        Drain(routine);

        Assert.Equal(["conversionOffer_starter", "midRange_gems", "highRange_bundle"], _world.Active);
        Assert.Equal(1, Manager.GetNumberOfOfferPushedByCategory(SpecialOfferManager.MidRangeCategory));
    }

    [Fact]
    public void EligibleRecordsArePushedFirstAndCategoriesRotate()
    {
        _world.Offers.ResetData();
        _world.Offers.UpdateData(new List<SpecialOfferData>
        {
            OfferWorld.Record("midRange_a", 60), OfferWorld.Record("midRange_b", 60),
            OfferWorld.Record("weekend", 60),
        });
        _world.Offers.Get("weekend")!.isDataForPlayerScript = "@eligible";
        _world.Progression.Scripts["@eligible"] = _ => true;
        // Counting one mid-range push beforehand turns the rotation to the second record, so
        // midRange_b is expected instead of midRange_a.
        Manager.IncreasePushedOffer(SpecialOfferManager.MidRangeCategory);
        Located();

        Drain(Manager.WaitForCountryTierToPushNextOffer());

        Assert.Equal(["weekend", "midRange_b"], _world.Active);
    }

    [Fact]
    public void AnEmptyCategoryIsSkippedAndTheLaterOnesStillPush()
    {
        _world.Offers.ResetData();
        _world.Offers.UpdateData(new List<SpecialOfferData> { OfferWorld.Record("highRange_only", 60) });
        Located();

        Drain(Manager.WaitForCountryTierToPushNextOffer());

        Assert.Equal(["highRange_only"], _world.Active);
    }

    [Fact]
    public void TheEndOfStartUpGivesAFirstPushAndEveryExpiryTheNext()
    {
        Located();
        Manager.OnAllManagersLoaded();
        Assert.Equal(3, _world.Active.Count);

        // Long enough to end the 60-second conversion offer but not the others, which last 120 and
        // 300 seconds. The renewed offer joins at the end of the list.
        _world.Run(61);

        // The conversion offer ended and was pushed again at once.
        Assert.Equal(1, Manager.numberOfSpecialOfferExpired);
        Assert.Equal(["midRange_gems", "highRange_bundle", "conversionOffer_starter"], _world.Active);
    }
}
