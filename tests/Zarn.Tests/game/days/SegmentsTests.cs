/*
 * Covers what sorts a player into segments: country tier, country code, A/B test values and
 * spending history. DayWorld installs the player with a driven clock, and the constructor adds a
 * QRUserData, whose GeolocalizedCountry GetCountryTier works from. The spending tests record
 * purchases and move the clock with Jump between them, since the history is kept by calendar day.
 */
using Framework.Core;
using Framework.Save;
using QuorData;
using Vexel;
using Xunit;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Tests.game.days;

public sealed class SegmentsTests : IDisposable
{
    private readonly DayWorld _world = new();
    private readonly QRUserData _account = new();

    public SegmentsTests() => GameLogicProvider.Instance.Install(_account);

    public void Dispose() => _world.Dispose();

    private User Player => _world.Player;

    /// <summary>
    /// Codes match in either case. A code that is not listed gives UNKNOWN, which must not stick to
    /// the player.
    /// </summary>
    [Theory]
    [InlineData("fr", User.CountryTier.TOP_TIER, true)]
    [InlineData("FI", User.CountryTier.TOP_TIER, true)]
    [InlineData("ly", User.CountryTier.MEDIUM_TIER, true)]
    [InlineData("MG", User.CountryTier.LOW_TIER, true)]
    [InlineData("ZZ", User.CountryTier.UNKNOWN, false)]
    [InlineData("", User.CountryTier.UNKNOWN, false)]
    public void TheTierIsStoredOnlyForAListedCountry(string country, User.CountryTier tier, bool stored)
    {
        _account.GeolocalizedCountry = country;

        Assert.Equal(tier, Player.GetCountryTier());
        Assert.Equal(stored ? tier : User.CountryTier.UNKNOWN, Player.countryTier);
        _account.GeolocalizedCountry = "MG";
        // After the move to MG a stored tier stays as it was, such as TOP_TIER for "fr", while the
        // player from "ZZ" is looked up again and becomes LOW_TIER.
        Assert.Equal(stored ? tier : User.CountryTier.LOW_TIER, Player.GetCountryTier());
    }

    [Fact]
    public void TheCountryCodeIsTheChosenFlagElseTheDeviceLanguagesCountryStored()
    {
        using var host = new EngineHost(new EngineSettings
        {
            Application = new ApplicationSettings { SystemLanguage = SystemLanguage.French },
        });
        var player = new User();

        Assert.Equal("fr", player.GetCountryIsoCode());
        // The code taken from the device language is written into customFlag, so from then on it
        // counts as the chosen flag.
        Assert.Equal("fr", player.customFlag);
        player.customFlag = "jp";
        Assert.Equal("jp", player.GetCountryIsoCode());
    }

    [Fact]
    public void AGroupOutsideEveryRangeGetsTheFirstValueAndItIsRecorded()
    {
        var test = new ABTestingData
        {
            ID = "defaultCoins",
            values =
            [
                new ABTestingValue { randomGroup = new IntInterval { min = 1, max = 100 }, numericValue = 250, stringValue = "A" },
                new ABTestingValue { randomGroup = new IntInterval { min = 100, max = 200 }, numericValue = 500, stringValue = "B" },
            ],
        };

        // -1 lies in neither range, so the first value applies. It is recorded as text under the
        // test's ID.
        Assert.Equal(250f, Player.StartABTestingValue(test, -1));
        Assert.Equal("250", Player.allABTesting!["defaultCoins"]);
        // Group 150 lies only in the second range. The earlier record does not hold the player to
        // the first value; it is overwritten.
        Assert.Equal("B", Player.StartABTestingString(test, 150));
        Assert.Equal("B", Player.allABTesting["defaultCoins"]);
        Player.StopABTesting("defaultCoins");
        Assert.Empty(Player.allABTesting);
    }

    [Fact]
    public void StoppingATestWithoutAnyRecordedDoesNothing()
    {
        Player.StopABTesting("none");

        // Stopping must not create the dictionary either.
        Assert.Null(Player.allABTesting);
    }

    [Fact]
    public void TheSpendingHistoryAnswersPerDayAndOverTheLastDays()
    {
        Player.RecordVerifiedPurchase(10);
        // Noon on 1 March becomes noon on 3 March, so the purchases lie on two dates with one
        // empty day between.
        _world.Jump(48);
        Player.RecordVerifiedPurchase(2);
        Player.RecordVerifiedPurchase(5);

        // The current day counts as one of the three, so the window reaches back to the 10 spent
        // on 1 March.
        Assert.Equal(3, Player.GetNumberOfTransactionOnLastDays(3));
        Assert.Equal(17f / 3, Player.GetAverageSpentOnLastDays(3), 0.001f);
        // The average is per purchase, not per day: (2 + 5) / 2 = 3.5 for today alone.
        Assert.Equal(3.5f, Player.GetAverageSpentOnLastDays(1));
        Assert.Equal(0, Player.GetNumberOfTransactionOnLastDays(0));
        Assert.Equal(10f, Player.GetHighestSpent());
        Assert.Equal((2, 7f, 3.5f), (Player.GetNumberOfDailyPurchase(), Player.GetDailySpent(),
            Player.GetAverageDailySpent()));
        Assert.Equal((17f, 3), (Player.dollarSpent, Player.nbOfTransaction));
    }

    [Fact]
    public void TheSpendingHistoryIsSavedWithTheRecord()
    {
        Player.RecordVerifiedPurchase(4.5f);
        DateTime bought = _world.Now;

        var read = SavedForm.Deserialize<User>(SavedForm.Serialize(Player))!;

        // The log is looked up by the day key made from the purchase time, so the key has to
        // survive saving as well as the entry.
        TransacModel purchase = read.allTransacLog[User.GetDailyStringForDay(bought)].allDailyTransac.Single();
        Assert.Equal((bought, 4.5f), (purchase.date, purchase.valueSpent));
        Assert.Equal(bought, read.lastTimeYouMadeAPurchase);
    }

    /// <summary>
    /// The rows need separate guards: comparisons such as less than zero are false for NaN, and
    /// infinity passes a test for a positive amount.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void APurchaseOfNoRealAmountIsNotRecorded(float dollars)
    {
        Player.RecordVerifiedPurchase(dollars);

        Assert.Equal((0, 0f), (Player.nbOfTransaction, Player.dollarSpent));
        // A log that was never created and an empty one are both accepted.
        Assert.Empty(Player.allTransacLog ?? new ObservableDictionary<string, DailyTransactionModel>());
    }

    [Fact]
    public void TheSecondsSinceTheLastPurchaseSaturateForAPlayerWhoNeverBought()
    {
        Assert.Equal(int.MaxValue, Player.GetSecondsSinceLastTransaction());
        Player.RecordVerifiedPurchase(1);
        _world.Jump(0.5);
        Assert.Equal(1800, Player.GetSecondsSinceLastTransaction());
    }

    /// <summary>
    /// 2024 is a leap year: 15 March is day 31 + 29 + 15 = 75, and 31 December is day 366. The
    /// number is not padded, and the time of day plays no part.
    /// </summary>
    [Theory]
    [InlineData(2024, 12, 31, "366_2024")]
    [InlineData(2024, 3, 15, "75_2024")]
    [InlineData(2025, 1, 1, "1_2025")]
    public void TheDayKeyIsTheDayOfTheYearAndTheYear(int year, int month, int day, string key)
    {
        Assert.Equal(key, User.GetDailyStringForDay(new DateTime(year, month, day, 23, 59, 0)));
    }
}
