/*
 * Loads the club boosters through the broker set up by the class's constructor and follows each
 * one's reference to its modifier.
 */
using QuorData;

namespace Zarn.Tests.content_build;

public sealed partial class ShippedContentTests
{
    [Fact]
    public void EveryShippedClubBoosterRunsAModifierOfSomeLengthAndHasAPriceAndATarget()
    {
        var boosters = (List<ClubBoosterData>)_broker.GetManagerByDataType(typeof(ClubBoosterData))!.GetData()!;
        var modifiers = (GameModificatorDataManager)_broker.GetManagerByDataType(typeof(GameModificatorData))!;

        Assert.NotEmpty(boosters);
        Assert.All(boosters, booster =>
        {
            // A null modifier or duration makes the comparison below null > 0, which is false, so
            // a broken reference fails with the booster's ID.
            GameModificatorData? modifier = modifiers.Get(booster.modificator?.RefID);
            Assert.True(modifier?.duration?.GetTimeInSeconds() > 0, booster.ID + ": no modifier of some length");
            Assert.True(booster.donationData is { maxDonation: > 0, costToDonate.value: > 0 }, booster.ID);
        });
    }
}
