/*
 * Checks the loaded records against each other and against the files, scripts and enums they name.
 * Most tests fetch typed lists through All, which reads the broker filled by the class's
 * constructor, while unit classes, pictures and ability names are read from the output folder.
 * FixedIds and TextKeys are not tests themselves: they feed the id and English table tests
 * elsewhere in the class. Assert.All passes on an empty list, so several tests also demand a count
 * or a known record.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Framework.QuorScript;
using QuorData.Scripts;
using Framework.Data;
using QuorData;
using Zarn.Battle;
using Zarn.Tests.data.scripts;
using ABTestingData = QuorData.ABTestingData;

namespace Zarn.Tests.content_build;

/// <summary>The rules the game's code relies on, checked on the loaded content set.</summary>
public sealed partial class ShippedContentTests
{
    /// <summary>
    /// Each row is one run of EveryFixedIdIsLoaded: a record type and the ids that must be among
    /// its manager's keys. The check goes one way, so further records may be added freely, but
    /// renaming or removing a listed id fails.
    /// </summary>
    public static TheoryData<Type, string[]> FixedIds => new()
    {
        { typeof(ArenaData), new[] { "trainingCamp", "arena1", "arena2", "arena3", "arena4", "arena5" } },
        { typeof(UnitData), new[] { "Rifle", "IceMan", "BritishSilencer", "RPG", "Jetpack" } },
        {
            typeof(DeckData), new[] { "VeryEasy", "Easy", "Normal", "Hard", "VeryHard", "Mirror", "Mirror3", "Mirror4" }
        },
        {
            typeof(BattleData),
            new[] { "Normal", "Normal_Offline", "Training", "Friendly_Duel", "GhostBattle", "BatteryTest" }
        },
        { typeof(GeneralGameData), new[] { "Main" } },
        { typeof(LeaderBoardDefinitionData), new[] { "followers", "trophyPoints-2026-12", "trophyPoints-2027-01" } },
        { typeof(ChestData), new[] { "TrainingChest", "silver" } },
        { typeof(ChestCycleData), new[] { "Main", "MissionChest" } },
        {
            typeof(XpTableData),
            new[] { "player", "unit", "zarnLevel", "goldCostToUpgradeCard", "xpGainUpgradingCard" }
        },
        { typeof(ResourcesPackData), new[] { "Coins", "Diamonds", "Chest", "ShopGift" } },
        {
            typeof(SpecialOfferData),
            new[] { "conversionOffer_starter", "midRange_diamonds", "highRange_diamonds" }
        },
        {
            typeof(PopUpData), new[]
            {
                "AddNextChest", "AddPendingCoins", "AddPendingZarn", "AddPendingTrophies", "ArenaUp",
                "InternetRequired", "LevelUp", "seasonOver", "DisplaySecondSessionSpecialOffer", "PurchaseSuccess",
                "SaveError_OutOfMemory", "SaveError_Unauthorized", "ServerFailure",
            }
        },
        {
            typeof(ObjectiveData), new[]
            {
                "addNewFriendsCyclic", "donateCardCyclic", "duelBattleCyclic", "followFriends", "followInstagram",
                "joinClub", "levelUpCyclic", "openChest", "openChestCyclic", "shareFriendCode", "totalBattle",
                "totalBattleCyclic", "totalBattleHardCyclic", "win3RowCyclic",
            }
        },
        {
            typeof(TutorialData),
            new[]
            {
                "firstUpgrade", "firstChestUnlock", "followFriends", "joinClub", "shareFriendCode", "mainMenuWelcome",
            }
        },
        {
            typeof(AchievementData),
            new[] { "5OnlineGames", "20OnlineGames", "50OnlineGames", "100OnlineGames", "200OnlineGames" }
        },
        {
            typeof(SoundData), new[]
            {
                "UI_GenCollectGold", "UI_GenCollectDiamond", "UI_GenCollectXP", "UI_GenCollectCard", "UI_GenBuyConfirm",
            }
        },
        { typeof(ABTestingData), new[] { "minTrophiesToRequestRateTheGame" } },
    };

    [Fact]
    public void ArenasRiseFromZeroTrophies()
    {
        // The list keeps the order in which the broker returns the arenas, so this tests the order
        // of the records as well as their numbers.
        var trophies = All<ArenaData>().Select(a => a.trophies).ToList();

        Assert.Equal(0, trophies[0]);
        // Comparing with the sorted copy allows equal neighbours: 0, 100, 100 passes, while 0,
        // 300, 100 fails.
        Assert.Equal(trophies.Order(), trophies);
    }

    [Fact]
    public void EveryArenaNamesAPictureOfItsOwnInTheShippedContent()
    {
        var pictures = All<ArenaData>().Select(a => a.UIReference).ToList();

        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        Assert.All(pictures, path =>
        {
            // The pattern allows only letters and digits between the folder and ".png", so a
            // subfolder, a space or a hyphen in the name fails before the file is opened.
            Assert.Matches(@"^UI/Arenas/[A-Za-z0-9]+\.png$", path);
            (int width, int height, _, _) = Zarn.Tests.desktop.PngPixels.Read(Path.Combine(_content.OutputRoot, path!));
            Assert.True(width > 0 && height > 0, path);
        });
    }

    [Fact]
    public void NewPlayerCanDrawADeckAtTheFirstArena()
    {
        var units = All<UnitData>();

        // Units must be stored by rising arena level; units of the same level may stand in any
        // order.
        Assert.Equal(units.Select(u => u.arenaLevel).Order(), units.Select(u => u.arenaLevel));
        // A unit counts only if it is both at level 0 and available, so switching one off can
        // break this as surely as moving it to a later arena.
        Assert.True(units.Count(u => u.arenaLevel == 0 && u.available) >= 5);
        Assert.Contains(units, u => u.rarityType == Rarity.COMMON && u.arenaLevel == 0);
        Assert.All(units, u => Assert.Matches(@"^UI/Portrait/[a-z]+_portrait\.png$", u.portraitURI));
    }

    [Fact]
    public void EveryUnitHasABattleClassWithItsSpeeds()
    {
        // ToDictionary throws on a repeated ID, so two classes for one unit fail here before any
        // assertion runs.
        var classes = UnitClasses().ToDictionary(c => c.ID!);

        // The match goes from unit to class only: a class without a unit is accepted, but its
        // values are still checked below.
        Assert.All(All<UnitData>(), u => Assert.True(classes.ContainsKey(u.ID!), u.ID + " has no unit class"));
        Assert.All(classes.Values, c =>
        {
            // Running may be as fast as walking but not slower; the other speeds only have to be
            // above zero.
            Assert.True(c.walkSpeed > 0f && c.runSpeed >= c.walkSpeed && c.jumpSpeed > 0f && c.midAirSpeed > 0f, c.ID);
            Assert.True(c.bodyScale > 0f && !string.IsNullOrEmpty(c.character), c.ID);
        });
    }

    [Fact]
    public void TheUnitClassesCarryAiValuesAndTheFirstArenaShowsEveryChosenMode()
    {
        Assert.All(UnitClasses(), c =>
        {
            // TryParse without an ignore-case argument respects letter case, so the record must
            // spell the enum member exactly.
            Assert.True(Enum.TryParse<AIController.AI_ACQUIRE_TARGET_METHOD>(c.preferedAcquiringMethod, out _), c.ID);
            Assert.True(Enum.TryParse<AIController.AI_ACQUIRE_TARGET_PRIORITY>(c.preferedAcquiringPriority, out _), c.ID);
            Assert.True(c.targetTime > 0f && c.timeToCancelEngagement > 0f && c.awareness > 0f, c.ID);
            // Zero is allowed here, unlike for the three times and ranges above.
            Assert.True(c.engagementRelocateTime >= 0f, c.ID);
        });
        var modes = All<UnitData>().Where(u => u.arenaLevel == 0 && u.available).Select(u => u.preferedAIMode).ToHashSet();
        // A wild unit draws the modes no first-arena unit holds of its own; the rest (cover, observing, engaging,
        // the human bot's rush) come from the fight itself.
        Assert.Contains(AI_MODE.WILD, modes);
        // Superset takes the required modes first: all four must occur among the available
        // first-arena units, and extra modes such as WILD do no harm. RUSH is ruled out separately
        // below.
        Assert.Superset(new[] { AI_MODE.ATTACK, AI_MODE.DEFENSE, AI_MODE.CAMP, AI_MODE.SUPPORT }.ToHashSet(), modes);
        Assert.All(modes, m => Assert.NotEqual(AI_MODE.RUSH, m));
    }

    [Fact]
    public void ChestsCyclesAndPoolsCanBeDrawn()
    {
        // The sum over no steps is 0, so this catches a cycle without steps, which the check of
        // each step below would let pass.
        Assert.All(All<ChestCycleData>(), c => Assert.True(c.allSteps!.Sum(s => s.repeat) > 0, c.ID));
        Assert.All(All<ChestCycleData>().SelectMany(c => c.allSteps!), s => Assert.True(s.repeat >= 1));
        Assert.All(All<PrizePoolData>().SelectMany(p => p.allLoots!), l => Assert.True(l.weight > 0));
        // OfType drops the chests whose customRatios is null, so only chests that set their own
        // ratios must give all four rarities a share above zero.
        var ratios = All<ChestData>().Select(c => c.customRatios).OfType<RarityRatiosData>();
        Assert.All(ratios, r => Assert.True(r.common > 0 && r.rare > 0 && r.epic > 0 && r.legendary > 0));
        Assert.All(All<XpTableData>(), t => Assert.NotEmpty(t.levels!));
    }

    [Fact]
    public void DefaultValuesCoverThePlayersWithoutPurchases()
    {
        var main = All<GeneralGameData>()[0];
        // The three defaults of the main record are held to the same rule as the A/B tests, so
        // they are joined into one sequence.
        var tests = new[] { main.defaultCoins, main.defaultDiamonds, main.seasonReferenceDateAsString }
            .Concat(All<ABTestingData>());

        Assert.Equal("Main", main.ID);
        // Some value's group must contain 0, with the lower end included and the upper end left
        // out: 0 to 50 passes, while 0 to 0 and 1 to 100 fail. The GetValue(0) and GetString(0)
        // calls below ask for that same number.
        Assert.All(tests, t => Assert.Contains(t!.values!, v => v.randomGroup.min <= 0 && 0 < v.randomGroup.max));
        Assert.Equal(250f, main.defaultCoins!.GetValue(0));
        Assert.Equal("01/01/2024 00:00:00", main.seasonReferenceDateAsString!.GetString(0));
        Assert.True(main.seasonPeriodicity!.GetTimeInSeconds() > 0);
    }

    [Fact]
    public void MissionsFillEveryPlaceAndTheExperienceBoostAndWelcomeTutorialShip()
    {
        var missions = All<ObjectiveData>();
        Assert.Contains(missions, m => m.type == ObjectiveType.START_UP);
        // The cyclic fill draws only from more than two cyclic missions.
        Assert.True(missions.Count(m => m.type == ObjectiveType.CYCLIC) > 2);
        // Every mission must pay medals and name a reward, whatever its type.
        Assert.All(missions, m => Assert.True(m.medalsReward > 0 && m.rewardData != null, m.ID));
        // Follow-ups name other missions, though the record's list takes a reference to any record.
        var followUps = missions.SelectMany(m => m.objectivesToUnlock ?? []).Select(r => r.RefID).ToList();
        Assert.NotEmpty(followUps);
        Assert.All(followUps, id => Assert.Contains(missions, m => m.ID == id));
        Assert.Contains(All<GameModificatorData>(), m => m.effectCategory == "increaseXP" && m.modificationValue > 0);
        // Single throws when the tutorial is absent and also when its ID occurs twice.
        TutorialData welcome = All<TutorialData>().Single(t => t.ID == "mainMenuWelcome");
        Assert.Equal(("TutorialDialog", TutorialOpeningBehavior.OPEN),
            (welcome.interfaceReference, welcome.openingBehavior));
        Assert.True(welcome.dialogs!.Count > 1);
    }

    [Fact]
    public void EveryMissionNamesTheTargetItsProgressCountsTo()
    {
        // Missions without a progress script are left out, and the count at the end makes sure
        // that the filter still finds the expected ones.
        var missions = All<ObjectiveData>().Where(o => o.GetProgressStringScript != null).ToList();
        using var scripts = new ScriptWorld();

        // The mission's text shows its first target; the progress must count toward that same number.
        var mismatches = new List<string>();
        foreach (var mission in missions)
        {
            var model = new FakeObjective { refID = mission.ID, data = mission };
            var progress = (string)scripts.Run(mission.GetProgressStringScript!, model)!;
            // Takes what follows the first slash: "0/10" gives "10". Without a slash IndexOf
            // returns -1, the slice starts at 0 and the whole text is compared.
            string countsTo = progress[(progress.IndexOf('/') + 1)..];
            // Only the first target value is compared, written in the invariant culture so that
            // the machine's regional settings cannot change it.
            string shown = mission.targetValues![0].value.ToString(CultureInfo.InvariantCulture);
            if (countsTo != shown) mismatches.Add(mission.ID + " shows " + shown + " but counts to " + countsTo);
        }

        Assert.Empty(mismatches);
        // Script failures are gathered by the script world, so they need a check of their own
        // beside the mismatches.
        Assert.Empty(scripts.Failures);
        // Adding or removing a mission with a progress script means changing this number.
        Assert.Equal(14, missions.Count);
    }

    [Fact]
    public void EveryScriptNameOfTheContentBindsThroughTheBridgeToItsOwnClass()
    {
        string sources = Path.Combine(_content.ContentRoot, "src");
        // Searches the raw source text instead of parsed records, so a script name is found in
        // whatever property it stands. The pattern wants the whole quoted string to be an @
        // followed by letters, digits or underscores, and group 1 drops the quotes.
        var names = Directory.EnumerateFiles(sources, "*.json", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), "\"(@[A-Za-z0-9_]+)\""))
            .Select(match => match.Groups[1].Value)
            .Distinct()
            .ToList();

        foreach (string name in names)
        {
            // The cast is part of the test: a name that resolves to another kind of program
            // throws.
            var program = (QuorScriptNativeProgram)ScriptUtils.GetProgramForScript(name);
            Assert.NotNull(program.NativeType);
            // Exactly the class's own spelling: the content never leans on the lookup ignoring letter case.
            Assert.Equal(name[1..], program.NativeType.Name);
            // Records' scripts run as a whole; a screen's script is called by its events and functions.
            bool record = name.StartsWith("@Data_", StringComparison.Ordinal);
            if (record) Assert.True(program.IsMethodDefined("runScript"), name);
        }
        // Guards the loop above, which would pass without checking anything if the search found no
        // names.
        Assert.True(names.Count > 90);
    }

    [Fact]
    public void ShopGiftStatesItsMinimum()
    {
        var gift = All<ResourcesPackData>().Single(p => p.ID == "ShopGift");

        // Looks at the first reward of the first pack only; a minimum of zero fails.
        Assert.True(gift.packs![0].itemList!.rewards![0].QuantityInterval.min > 0);
    }

    /// <summary>
    /// Gathers the text keys that must be in the English table, as
    /// EnglishTableHoldsEveryTextKeyTheRecordsUse checks. Fields left null are dropped by OfType,
    /// so an optional text may be missing, but an empty string is kept and counts as a key. A new
    /// record field that holds a text key has to be added here to be covered.
    /// </summary>
    private IEnumerable<string> TextKeys() =>
        All<UnitData>().SelectMany(u => new[] { u.name, u.description })
            .Concat(All<ArenaData>().Select(a => a.name))
            .Concat(All<ChestData>().Select(c => c.name))
            .Concat(All<ObjectiveData>().SelectMany(o => new[] { o.objectiveString, o.buttonText }))
            .Concat(All<ResourcesPackData>().SelectMany(r => r.packs!).Select(p => p.name))
            .Concat(All<TutorialData>().SelectMany(t => t.dialogs!)
                .SelectMany(d => new[] { d.text, d.tips, d.buttonText }))
            .Concat(BattleTextKeys())
            .OfType<string>()
            .Distinct();

    // The HUD shows each ability's name and each bunker's name (in its attack line) through the text table.
    private IEnumerable<string?> BattleTextKeys() =>
        Zarn.Battle.Combat.AbilityAssets.Parse(File.ReadAllText(Path.Combine(_content.OutputRoot, "battle",
                "Abilities.json"))).Select(a => a.uiName)
            .Concat(Zarn.Battle.Content.ArenaLayouts.Get(Zarn.Battle.Content.ArenaBuilder.SceneName).objectives!
                .Select(o => o.parent));
}
