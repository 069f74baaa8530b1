/*
 * Builds a repeatable set of unit records and turns each into the plain form that the hand-written
 * codec takes. Create derives the values from the record index alone, without randomness, so two
 * calls give equal data. ToPlain must carry over each member that the codec writes, since the
 * benchmark's setup compares the two encodings byte by byte.
 */
using QuorData;

namespace Zarn.Bench.Serializer;

/// <summary>10,000 of the shipped unit records, every member set, and their plain twins.</summary>
internal static class ShippedUnitSet
{
    public static List<GameData> Create()
    {
        var units = new List<GameData>(BenchUnitSet.RecordCount);
        for (int i = 0; i < BenchUnitSet.RecordCount; i++)
        {
            // The remainders cycle with different periods, which varies the mix of values. Record
            // 5 gets rarity 1, type 5, strongAgainst (5 + 3) % 7 = 1, arena level 5, available
            // true, DisableGeneration true, a respawn offset of 1.25 and a null country code. The
            // shift by 3 keeps strongAgainst different from type.
            units.Add(new UnitData
            {
                ID = "unit_" + i,
                name = "Unit.Name." + i,
                description = "Unit.Description." + i,
                rarityType = (Rarity)(i % 4),
                type = (UnitType)(i % 7),
                strongAgainst = (UnitType)((i + 3) % 7),
                preferedAIMode = (AI_MODE)(i % 2),
                arenaLevel = i % 10,
                hitPoints = 100 + i,
                walkSpeed = 40 + i % 20,
                engageTargetSpeed = 60 + i % 30,
                potentialDammagePerMinutes = 1_000 + i,
                available = i % 3 != 0,
                potentialIndex = i % 50,
                DisableGeneration = i % 5 == 0,
                portraitURI = "Portraits/Unit" + i,
                respawnDelayOffset = 0.25f * (i % 8),
                countryCode = i % 2 == 0 ? "FR" : null,
            });
        }
        return units;
    }

    /// <summary>
    /// Enums become ints of the same numeric value; strings are passed on as they are, null
    /// included. A member forgotten here would silently keep its default in the twin.
    /// </summary>
    public static PlainShippedUnit ToPlain(UnitData unit) => new()
    {
        ID = unit.ID, name = unit.name, description = unit.description, rarityType = (int)unit.rarityType,
        type = (int)unit.type, strongAgainst = (int)unit.strongAgainst, preferedAIMode = (int)unit.preferedAIMode,
        arenaLevel = unit.arenaLevel, hitPoints = unit.hitPoints, walkSpeed = unit.walkSpeed,
        engageTargetSpeed = unit.engageTargetSpeed, potentialDammagePerMinutes = unit.potentialDammagePerMinutes,
        available = unit.available, potentialIndex = unit.potentialIndex, DisableGeneration = unit.DisableGeneration,
        portraitURI = unit.portraitURI, respawnDelayOffset = unit.respawnDelayOffset, countryCode = unit.countryCode,
    };
}

/// <summary>The shipped unit record as a plain class for Google.Protobuf's hand-written loops.</summary>
public sealed class PlainShippedUnit
{
    public string? ID, name, description, portraitURI, countryCode;
    public int rarityType, type, strongAgainst, preferedAIMode, arenaLevel, hitPoints, walkSpeed, engageTargetSpeed;
    public int potentialDammagePerMinutes, potentialIndex;
    public bool available, DisableGeneration;
    public float respawnDelayOffset;
}
