/*
 * Builds the battle-side samples: units, cards, decks, opponents, battles, arena layouts and
 * gameplay settings. Small helpers create the nested values, and Battle returns the list that All
 * joins with the other groups. RecordShapeTests compares the properties of each listed object with
 * their type's default, so a property added to one of these records needs a non-default value
 * here. Nested objects are not checked in their own right unless they are also listed.
 */
using Framework.Data;
using QuorData;

namespace Zarn.Tests.data.records;

internal static partial class RecordSamples
{
    /// <summary>
    /// Zero coordinates are fine in these nested vectors, since the check only looks at whether the
    /// property holding the vector is null. The vector type has its own fully non-zero sample among
    /// the framework records.
    /// </summary>
    private static Vector3Data V(float x, float y, float z) => new() { X = x, Y = y, Z = z };

    /// <summary>
    /// The fixed kind and position fill the piece, and only the name varies, which keeps the pieces
    /// of a layout apart.
    /// </summary>
    private static ArenaPieceData Piece(string name) => new() { name = name, kind = "node", at = V(1f, 0f, -2f) };

    /// <summary>
    /// Used both as a listed sample and inside Opponent. Each call builds a new deck with its own
    /// card, so changing one leaves the others alone.
    /// </summary>
    private static DeckData Deck() => new()
    {
        ID = "Easy", units = [Card()], GenerateDeckScript = "@Data_DeckData_Easy_GenerateDeckScript",
    };

    /// <summary>
    /// Refers to the unit by ID, matching the "Rifle" UnitData in Battle, without holding the unit
    /// itself.
    /// </summary>
    private static CardData Card() => new()
    {
        unit = new GameDataReference<UnitData>("Rifle"), level = 3, zarnLevel = 1,
    };

    /// <summary>
    /// Nests a whole deck, so a battle sample reaches down through opponent and deck to a card.
    /// </summary>
    private static OpponentData Opponent() => new()
    {
        opponentName = "Trainer_Bob", opponentLevel = 4, deckData = Deck(),
        generateOpponentScript = "@Data_BattleData_Training_opponent_generateOpponentScript",
        pointPerObjective = 300, trophies = 120,
    };

    /// <summary>
    /// Deck, Card and Opponent appear here on their own as well as nested, because the shape tests
    /// only see the types of top-level items.
    /// </summary>
    private static IEnumerable<object> Battle() =>
    [
        new UnitData
        {
            // Flags are true and numbers non-zero because false and 0 equal the default and would
            // be reported as unset.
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
        new ArenaLayoutData
        {
            ID = "Arena", size = V(80f, 200f, 160f), sea = Piece("Sea"), materials = [new() { name = "Base" }],
            graphics = [Piece("Ground")], colliders = [Piece("CoverBox")], spawnBarrier = Piece("SpawnBarrier"),
            areas = [new() { name = "Tower", at = V(0f, 0f, -8f) }], crownColour = new() { R = 240, G = 200, B = 50 },
            objectives = [new() { name = "TargetA", parent = "Bunker_A", nav = [Piece("Nav")] }],
            spawnPoints = [Piece("Spawn_start")], lights = [new() { name = "Sun", sun = true }],
            healthPacks = [new() { name = "Pack", value = 30f, respawnTime = 12f, radius = 1f, viewId = 100 }],
            helicopter = new() { at = V(0f, 30f, -70f), strikeRadius = 10f },
        },
        new GameModificatorData
        {
            ID = "xp2", effectCategory = "increaseXP", duration = new TimeLength { unit = TimeUnit.HOURS, length = 1f },
            modificationValue = 2f, collapse = true,
        },
    ];
}
