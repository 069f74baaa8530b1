using QuorData;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Content;

/// <summary>
/// Reads the authored unit classes into the battle's class assets under their card ids, and gives a battle
/// its controller assets.
/// </summary>
public static class BattleClasses
{
    /// <summary>The compiled unit classes under the content folder.</summary>
    public const string FileName = "battle/UnitClassData.protqrd";

    /// <summary>Loads the authored weapons and projectiles, registers every class of the unit classes file (the
    /// data rules then offer those units), then gives those classes their abilities.</summary>
    public static int RegisterAll()
    {
        var engine = Vexel.Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        string folder = engine.Application.streamingAssetsPath;
        WeaponAssets.Load(engine, folder);
        ProjectileTemplates.Install(engine,
            ReadList(folder, ProjectileTemplates.FileName, ProjectileTemplates.FromFile));
        int count = Register(ReadClasses(Path.Combine(folder, FileName)));
        AbilityTypes.RegisterAll();
        AbilityAssets.Apply(ReadList(folder, AbilityAssets.FileName, AbilityAssets.FromFile), GameplayManager.classes);
        return count;
    }

    /// <summary>A content list under the folder; a missing file gives none and says so.</summary>
    private static List<T> ReadList<T>(string folder, string file, Func<string, List<T>> fromFile)
    {
        string path = Path.Combine(folder, file);
        if (File.Exists(path)) return fromFile(path);
        Framework.Core.Log.Error("Battle content {0} not found; none loaded.", path);
        return [];
    }

    /// <summary>The classes of the file; none, with an error, when it is missing or damaged.</summary>
    private static List<UnitClassData> ReadClasses(string path)
    {
        try
        {
            if (ContentRecordFile.Read<UnitClassData>(path) is { } classes) return classes;
            Framework.Core.Log.Error("Battle content {0} not found; no unit is offered.", path);
        }
        catch (Exception e) when (ContentRecordFile.IsDamage(e))
        {
            Framework.Core.Log.Error("Battle content {0} could not be read: {1}", path, e.Message);
        }
        return [];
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
        bool armed = !string.IsNullOrEmpty(record.weapon);
        return new UnitClass(record.ID!)
        {
            character = BattleTemplates.Character(record.character ?? "Character" + record.ID, scale,
                UnitLooks.For(record.ID!, armed ? WeaponAssets.Get(record.weapon!) : null)),
            weapon = armed ? BattleTemplates.Weapon(record.weapon!) : null,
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
