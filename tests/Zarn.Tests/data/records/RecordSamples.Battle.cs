using Framework.Data;
using QuorData;

namespace Zarn.Tests.data.records;

internal static partial class RecordSamples
{
    private static DeckData Deck() => new()
    {
        ID = "Easy", units = [Card()], GenerateDeckScript = "@Data_DeckData_Easy_GenerateDeckScript",
    };

    private static CardData Card() => new()
    {
        unit = new GameDataReference<UnitData>("Rifle"), level = 3, zarnLevel = 1,
    };

    private static OpponentData Opponent() => new()
    {
        opponentName = "Trainer_Bob", opponentLevel = 4, deckData = Deck(),
        generateOpponentScript = "@Data_BattleData_Training_opponent_generateOpponentScript",
        pointPerObjective = 300, trophies = 120,
    };

    private static IEnumerable<object> Battle() =>
    [
        new UnitData
        {
            ID = "Rifle", name = "Rifle", description = "Shoots.", rarityType = Rarity.RARE, type = UnitType.LIGHT,
            strongAgainst = UnitType.HEAVY, preferedAIMode = AI_MODE.WILD, arenaLevel = 1, hitPoints = 400,
            walkSpeed = 3, engageTargetSpeed = 2, potentialDammagePerMinutes = 900, available = true,
            potentialIndex = 7, DisableGeneration = true, portraitURI = "UI/Portrait/rifle_portrait.png",
            respawnDelayOffset = 1.5f, countryCode = "fr",
        },
        Deck(), Card(), Opponent(),
        new BattleData
        {
            ID = "Normal", type = BattleType.NORMAL, gameDuration = 180, opponent = Opponent(),
            onBattleStartScript = "@Data_Start", onBattleEndScript = "@Data_End",
            onMatchMakingCancelScript = "@Data_Cancel", onMatchMakingStartedScript = "@Data_Started",
        },
        new ArenaGenerationData
        {
            commonPercentage = 0.5f, rarePercentage = 0.3f, epicPercentage = 0.15f, legendaryPercentage = 0.05f,
            unitTypePercentage = new() { [UnitType.INFANTRY] = 1f },
            unitModePercentage = new() { [AI_MODE.RUSH] = 1f }, numberOfUnits = 6,
        },
        new GameplayData { ID = "Main", damageMultiplicatorWhenStrongAgainstType = 1.5f, respawnBaseDelay = 4f },
        new UnitClassData
        {
            ID = "Rifle", character = "CharacterRifle", weapon = "WeaponRifle", icon = "UI/Portrait/rifle_portrait.png",
            preferedMode = AI_MODE.ATTACK, walkSpeed = 9f, runSpeed = 14f, jumpSpeed = 5f, midAirSpeed = 6f,
            engagingTargetSpeed = 5f, targetTime = 5f, timeToCancelEngagement = 3f, engagementRelocateTime = 1f,
            preferedAcquiringMethod = "CLOSEST", preferedAcquiringPriority = "UNITS", awareness = 45f, bodyScale = 1f,
        },
        new GameModificatorData
        {
            ID = "xp2", effectCategory = "increaseXP", duration = new TimeLength { unit = TimeUnit.HOURS, length = 1f },
            modificationValue = 2f, collapse = true,
        },
    ];
}
