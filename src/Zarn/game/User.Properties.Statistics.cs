// Saved properties of the player record: each lives in the bag under its own name unless a key is given.
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Game;

public sealed partial class User
{
    /// <summary>
    /// Separate from numberOfOnlineGame, which has its own key; writing one leaves the other
    /// unchanged.
    /// </summary>
    public int totalOnlineGames
    {
        get => GetProperty<int>(nameof(totalOnlineGames));
        set => SetProperty(nameof(totalOnlineGames), value);
    }

    public int totalVictories
    {
        get => GetProperty<int>(nameof(totalVictories));
        set => SetProperty(nameof(totalVictories), value);
    }

    public int numberOfOnlineGame
    {
        get => GetProperty<int>(nameof(numberOfOnlineGame));
        set => SetProperty(nameof(numberOfOnlineGame), value);
    }

    /// <summary>
    /// The spelling is part of the saved key, since nameof supplies it. Renaming the property would
    /// make values stored under the present name unreachable through it.
    /// </summary>
    public int numberOfPratice
    {
        get => GetProperty<int>(nameof(numberOfPratice));
        set => SetProperty(nameof(numberOfPratice), value);
    }

    public int numberOfDuel
    {
        get => GetProperty<int>(nameof(numberOfDuel));
        set => SetProperty(nameof(numberOfDuel), value);
    }

    /// <summary>
    /// The setter has no link to totalVictories, so code that records a result must update each of
    /// them itself.
    /// </summary>
    public int victoryInARow
    {
        get => GetProperty<int>(nameof(victoryInARow));
        set => SetProperty(nameof(victoryInARow), value);
    }

    /// <summary>
    /// The saved key differs from the property name, so it is written out three times: in the
    /// attribute, the getter and the setter. All three must stay equal, or JSON and the bag would
    /// use different keys for one value.
    /// </summary>
    [JsonPropertyName("dailyRacesOnline")]
    public int dailyBattleOnline
    {
        get => GetProperty<int>("dailyRacesOnline");
        set => SetProperty("dailyRacesOnline", value);
    }

    public int dailyBattleVictory
    {
        get => GetProperty<int>(nameof(dailyBattleVictory));
        set => SetProperty(nameof(dailyBattleVictory), value);
    }

    public int dailyZarnChestOpen
    {
        get => GetProperty<int>(nameof(dailyZarnChestOpen));
        set => SetProperty(nameof(dailyZarnChestOpen), value);
    }

    public int dailyCompletedMission
    {
        get => GetProperty<int>(nameof(dailyCompletedMission));
        set => SetProperty(nameof(dailyCompletedMission), value);
    }

    public int totalChestOpen
    {
        get => GetProperty<int>(nameof(totalChestOpen));
        set => SetProperty(nameof(totalChestOpen), value);
    }

    public int totalRewardedVideo
    {
        get => GetProperty<int>(nameof(totalRewardedVideo));
        set => SetProperty(nameof(totalRewardedVideo), value);
    }

    public int numberOfUnitLevelUp
    {
        get => GetProperty<int>(nameof(numberOfUnitLevelUp));
        set => SetProperty(nameof(numberOfUnitLevelUp), value);
    }

    public int lifeTimeDonation
    {
        get => GetProperty<int>(nameof(lifeTimeDonation));
        set => SetProperty(nameof(lifeTimeDonation), value);
    }

    public int dailyTranslation
    {
        get => GetProperty<int>(nameof(dailyTranslation));
        set => SetProperty(nameof(dailyTranslation), value);
    }

    public int numberOfNameChange
    {
        get => GetProperty<int>(nameof(numberOfNameChange));
        set => SetProperty(nameof(numberOfNameChange), value);
    }

    /// <summary>
    /// Initialize copies this to tempPlayTime, so that the running figure starts from the stored
    /// total instead of 0.
    /// </summary>
    public float playTime
    {
        get => GetProperty<float>(nameof(playTime));
        set => SetProperty(nameof(playTime), value);
    }

    public int numberOfConsecutivePlayDay
    {
        get => GetProperty<int>(nameof(numberOfConsecutivePlayDay));
        set => SetProperty(nameof(numberOfConsecutivePlayDay), value);
    }

    public int numberOfDifferentPlayDay
    {
        get => GetProperty<int>(nameof(numberOfDifferentPlayDay));
        set => SetProperty(nameof(numberOfDifferentPlayDay), value);
    }

    /// <summary>
    /// Being a value type, this cannot be null, so a record without a play day needs another test
    /// than a null check.
    /// </summary>
    public DateTime lastPlayDay
    {
        get => GetProperty<DateTime>(nameof(lastPlayDay));
        set => SetProperty(nameof(lastPlayDay), value);
    }

    /// <summary>
    /// Initialize does not create this list as it does allDailyBattlesLog, so it can be null and
    /// readers must check.
    /// </summary>
    public ObservableList<DateTime>? dailyLoginDate
    {
        get => GetProperty<ObservableList<DateTime>>(nameof(dailyLoginDate));
        set => SetProperty(nameof(dailyLoginDate), value);
    }

    /// <summary>
    /// Newest day first, at most five entries, as kept by LogDailyBattle. With 3, 5, 2, 6, 4
    /// stored, logging 7 leaves 7, 3, 5, 2, 6, and the average becomes 23 / 5 = 4.6. Initialize
    /// supplies an empty list when there is none.
    /// </summary>
    [JsonConverter(typeof(PlainListConverter<int>))]
    public ObservableList<int> allDailyBattlesLog
    {
        get => GetProperty<ObservableList<int>>(nameof(allDailyBattlesLog))!;
        set => SetProperty(nameof(allDailyBattlesLog), value);
    }
}
