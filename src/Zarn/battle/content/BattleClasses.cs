using QuorData;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Content;

/// <summary>
/// Reads the authored unit classes into the battle's class assets under their card ids, and gives a battle
/// its controller assets.
/// </summary>
public static class BattleClasses
{
    /// <summary>Loads the authored weapons, then registers every class record of the loaded data; the data rules
    /// then offer those units.</summary>
    public static int RegisterAll()
    {
        var engine = Vexel.Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        WeaponAssets.Load(engine, engine.Application.streamingAssetsPath);
        return Register(UnitClassDataManager.Instance?.GetData() ?? []);
    }

    public static int Register(IEnumerable<UnitClassData> records)
    {
        int count = 0;
        foreach (var record in records)
        {
            if (string.IsNullOrEmpty(record.ID)) continue;
            GameplayManager.classes[record.ID] = FromRecord(record);
            count++;
        }
        return count;
    }

    public static UnitClass FromRecord(UnitClassData record)
    {
        float scale = record.bodyScale > 0f ? record.bodyScale : 1f;
        return new UnitClass(record.ID!)
        {
            character = BattleTemplates.Character(record.character ?? "Character" + record.ID, scale),
            weapon = string.IsNullOrEmpty(record.weapon) ? null : BattleTemplates.Weapon(record.weapon),
            icon = record.icon ?? string.Empty,
            preferedMode = record.preferedMode,
            walkSpeed = record.walkSpeed,
            runSpeed = record.runSpeed,
            jumpSpeed = record.jumpSpeed,
            midAirSpeed = record.midAirSpeed,
            engagingTargetSpeed = record.engagingTargetSpeed,
            targetTime = record.targetTime,
            timeToCancelEngagement = record.timeToCancelEngagement,
            engagementRelocateTime = record.engagementRelocateTime,
            preferedAcquiringMethod = record.preferedAcquiringMethod ?? string.Empty,
            preferedAcquiringPriority = record.preferedAcquiringPriority ?? string.Empty,
            awareness = record.awareness,
        };
    }

    /// <summary>One controller asset per controller type; the same
    /// list on every peer.</summary>
    public static void AddLeastControllers(GameplayManager manager)
    {
        foreach (Unit.ControllerType type in Enum.GetValues<Unit.ControllerType>())
        {
            if (manager.controllers.Exists(c => c.controllerType == type)) continue;
            manager.controllers.Add(ControllerTemplates.For(type));
        }
    }
}
