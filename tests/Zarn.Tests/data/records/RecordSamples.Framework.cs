/*
 * Builds samples of the Framework.Data records, from colours, vectors and single values to
 * localisation, packages, sounds and spine switches. FrameworkRecords is the last group that All
 * joins. Only Framework.Data is imported here, so ABTestingData and ABTestingValue mean that
 * namespace's Weight and Value versions, not the QuorData ones with group ranges.
 */
using Framework.Data;

namespace Zarn.Tests.data.records;

internal static partial class RecordSamples
{
    /// <summary>
    /// Serves as a sample itself and as the single item of the preset's list, with a separate
    /// instance for each.
    /// </summary>
    private static SpineSwitchableData Swap() => new()
    {
        switchableSlot = "arm", switchableRegion = "arm_gold", switchableAnimation = "wave", prefab = "Sword",
        targetBone = "hand", rescaleBy = 1.5f,
    };

    private static LocalizedStringData Texts()
    {
        var texts = new LocalizedStringData { ID = "Menu.Play" };
        // Fills the properties by reflection, so a newly added text property is covered without an
        // edit here. A property that is read-only or not a string would make SetValue throw. ID is
        // skipped to keep "Menu.Play".
        foreach (var property in typeof(LocalizedStringData).GetProperties().Where(p => p.Name != "ID"))
        {
            property.SetValue(texts, property.Name + " text");
        }
        return texts;
    }

    private static IEnumerable<object> FrameworkRecords() =>
    [
        new Color3Data { R = 1, G = 2, B = 3 }, new Color4Data { R = 1, G = 2, B = 3, A = 4 },
        new Vector2Data { X = 1f, Y = 2f }, new Vector3Data { X = 1f, Y = 2f, Z = 3f },
        new QuaternionData { X = 1f, Y = 2f, Z = 3f, W = 4f }, new StringData { Content = "text" },
        new IntData { value = 1 }, new FloatData { value = 1f },
        new Framework.Data.TimeData
        {
            Config = Framework.Data.TimeData.TimeType.DATE, Year = 2024, Month = 1, Day = 2, Hour = 3, Minute = 4,
            Second = 5, convertToUTC = true,
        },
        new ABTestingData { ID = "weights", Values = [new ABTestingValue { Weight = 1f, Value = "a" }] },
        new ABTestingValue { Weight = 2f, Value = "b" },
        new AchievementData { ID = "5OnlineGames", AndroidD = "CgkI", GameCenterID = "games5", ConditionScript = "@x" },
        Texts(),
        new LocalizedStringDataOptimized { ID = "EN", Values = new() { ["Menu.Play"] = "Play" } },
        new PackageData { ID = "arena2", Name = "Arena 2", VersionMin = 1, VersionMax = 3 },
        new PackageGroup { ID = "arenas", Name = "Arenas", Packages = [new PackageData { ID = "arena3" }] },
        new SoundData
        {
            ID = "UI_GenBuyConfirm", MiddlewareName = "Play_Buy", SwitchGroup = "Mood,Place", Switch = "Happy,Shop",
            SoundPath = "Sounds/buy.wav",
        },
        Swap(), new SpineSwitchablePresetData { switchableList = [Swap()] },
    ];
}
