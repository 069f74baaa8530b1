/*
 * Builds the samples for clubs, leaderboards, objectives, pop-ups, tutorials, tips and the general
 * game settings. Dialog and Band are used both alone and nested, while rewards, donations and
 * durations come from the shared helpers. The TimeData alias is needed because Framework.Data and
 * QuorData each define that name, and importing both would make it ambiguous. As with the other
 * groups, a property left at its default fails the shape tests.
 */
using Framework.Data;
using QuorData;
using TimeData = QuorData.TimeData;

namespace Zarn.Tests.data.records;

internal static partial class RecordSamples
{
    /// <summary>
    /// Listed alone and as the tutorial's only dialog. The sound ID matches the SoundData sample
    /// among the framework records, whereas "Music_Tutorial" has no sample, so the reference stands
    /// as an ID only.
    /// </summary>
    private static TutorialDialogData Dialog() => new()
    {
        text = "Hello", tips = "Tap", buttonText = "OK", buttonScript = "@Data_Button",
        OnStartDialogScript = "@Data_Start", OnEndDialogScript = "@Data_End",
        playSound = new GameDataReference<SoundData>("UI_GenBuyConfirm"),
        playMusic = new GameDataReference<SoundData>("Music_Tutorial"), musicState = "Calm", musicStateGroup = "Music",
    };

    /// <summary>
    /// Rank and score use different intervals, 1 to 10 and 100 to 200, so the two properties can be
    /// told apart if they are ever mixed up.
    /// </summary>
    private static LeaderBoardRewardData Band() => new()
    {
        ID = "band", rank = Range(1, 10), loot = Loot(), scoreRange = Range(100, 200),
    };

    /// <summary>
    /// Nested values may be partial: the leaderboard's start date sets only Day, which is enough
    /// because the complete TimeData sample comes from Date in the shared values. GeneralGameData
    /// takes its default coins and diamonds as A/B tests, so each gets its own Test instance.
    /// </summary>
    private static IEnumerable<object> Social() =>
    [
        new ClubBoosterData
        {
            // The modificator refers by ID to "xp2", the GameModificatorData listed with the
            // battle samples. isAvailable must be true here, since false would read as not set.
            ID = "xpBooster", name = "XP", uiReference = "BoosterCard",
            modificator = new GameDataReference<GameModificatorData>("xp2"), donationData = Donation(),
            isAvailable = true,
        },
        new ClubChallengeData
        {
            ID = "rush", type = ClubChallengeType.RECRUITMENT, reward = Reward(), duration = Days(7f),
            getTargetValueScript = "@Data_Target", name = "Rush", subtitle = "Win",
            shallDisplayObjectiveScript = "@Data_Show",
        },
        Donation(), Band(),
        new LeaderBoardDefinitionData
        {
            ID = "weekly", leaderboardName = "Board.Weekly", description = "Best", iconName = "cup",
            iconAtlas = "Icons",
            startDate = new TimeData { Day = 1 }, duration = Days(7f),
            onEndBehaviour = LeaderBoardOnEndBehaviour.SEND_REWARD_AND_RESET, leaderboardReward = [Band()],
            rewardMailReference = "WeeklyMail", scoreFormat = LeaderBoardScoreFormat.TIME, suffix = "Board.Points",
            updateScoreBehaviour = LeaderBoardUpdateScoreBehaviour.ONLY_LOWER_SCORE,
            handleRewardNotificationScript = "@Data_Notify",
        },
        new ObjectiveData
        {
            ID = "totalBattle", objectiveString = "Mission.Battles", GetPercentageScript = "@Data_Percentage",
            GetProgressStringScript = "@Data_Progress", rewardData = Reward(),
            targetValues = [new IntData { value = 5 }], GetInitValueScript = "@Data_Init",
            GetNextTargetValueScript = "@Data_Next", clickOnButtonScript = "@Data_Click",
            buttonText = "Go", priority = 2, objectivesToUnlock = [new GameDataReference("openChest")],
            onObjectiveCompleteScript = "@Data_Complete", medalsReward = 3, type = ObjectiveType.CYCLIC,
        },
        new PopUpData { ID = "LevelUp", popUpScript = "@Data_PopUpData_LevelUp_popUpScript", priority = 1 },
        new TutorialData
        {
            ID = "firstUpgrade", interfaceReference = "TutorialScreen", openingBehavior = TutorialOpeningBehavior.OPEN,
            dialogs = [Dialog()], onFinishTutorialScript = "@Data_Finish", onWindowChangedScript = "@Data_Window",
        },
        Dialog(),
        new TipsCategoryData { ID = "tips", allTips = [new TipsData { tipsText = "Upgrade often." }] },
        new TipsData { tipsText = "Use cover." },
        new GeneralGameData
        {
            ID = "Main", defaultCoins = Test(), defaultDiamonds = Test(), facebookLoginReward = Reward(),
            facebookInviteReward = Reward(), facebookSendReferralGiftReward = Reward(),
            getXPRequiredForLevelScript = "@Data_Xp", costToSpeedUpScript = "@Data_SpeedUp",
            newCheaterScript = "@Data_Cheater", forceUpdate = true, seasonPeriodicity = Days(14f),
            seasonReferenceDateAsString = Test(), endOfSeasonScript = "@Data_Season", maxRewardedVideoPerInterval = 3,
            rewardedVideoInterval = Days(1f), shallDisplayInterstitialScript = "@Data_Interstitial",
            lowPrioEventSampleTreshold = 10, maxDailyInterstitial = 4,
            matchmakingFiltersScript = "@Data_GeneralGameData_Main_matchmakingFiltersScript",
        },
    ];
}
