namespace Zarn.Tests.layering;

/// <summary>
/// Types that still name a type of a higher layer, each with why it stays for now and where it should go. The
/// list only shrinks: a test fails when a listed type no longer points up, so the entry goes with the fix.
/// </summary>
internal static class LayeringExceptions
{
    private const string SaveParameters =
        "the framework configuration record carries the save system's start-up parameters, a record of the save " +
        "layer, in the shape the configuration file gives them";
    private const string ModelRules =
        "the models' rules pay, credit and show through the player record, the trackers and the interface " +
        "services; they should go through interfaces the composition root wires, as IScriptPlayer does";
    private const string RecordScripts =
        "the battle and mission records' scripts reach battle, social and cheat state; they should go " +
        "through record-script services like IScriptBattleFlow";

    public static readonly IReadOnlyDictionary<string, string> Known = new Dictionary<string, string>
    {
        ["Framework.Core.SystemConfiguration"] = SaveParameters,
        ["Framework.Core.SystemConfigurationJson"] = SaveParameters + " (its compiled JSON contract)",
        ["QuorData.StreamingDataAssetSource"] = "data files are read through the content layer's streaming reader",
        ["QuorData.Serialization.ProtobufSerializer"] =
            "the hand-written serializer knows window, package and achievement records; a generator replaces it",
        ["QuorData.AchievementDataManager"] = "reports to the desktop achievement service",
        ["QuorData.LeaderBoardDataManager"] = "builds the social layer's score models",
        ["QuorData.ChestDataManager"] = ModelRules,
        ["QuorData.CurrencyPackDataModel"] = ModelRules,
        ["QuorData.LootDataModel"] = ModelRules,
        ["QuorData.ModelShell"] = ModelRules,
        ["QuorData.PrizePoolDataManager"] = ModelRules,
        ["QuorData.PrizePoolDataModel"] = ModelRules,
        ["QuorData.ResourcesDataManager"] = ModelRules,
        ["QuorData.RewardDataModel"] = ModelRules,
        ["QuorData.UnitDataManager"] = ModelRules + " (and the battle's unit classes)",
        ["QuorData.Scripts.BattleScripts"] = RecordScripts,
        ["QuorData.Scripts.Data_BattleData_Normal_onMatchMakingCancelScript"] = RecordScripts,
        ["QuorData.Scripts.Data_GeneralGameData_Main_matchmakingFiltersScript"] = RecordScripts,
        ["QuorData.Scripts.MatchmakingFilterScripts"] = RecordScripts,
        ["QuorData.Scripts.MissionScripts"] = RecordScripts,
        ["QuorData.Scripts.OpponentGeneration"] = RecordScripts,
    };

    /// <summary>
    /// Types of a higher layer whose extension members keep a call on a lower layer's type spelled as the game has
    /// always called it, where the work needs the higher layer; each with why.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Forwarders = new Dictionary<string, string>
    {
        ["Zarn.App.SystemCoreStartUp"] =
            "the system core's start-up (configuration, framework steps, content packages, soft reset) brings up " +
            "every layer above core, so the application composes it",
        ["Framework.Data.ColorDataConversions"] =
            "the colour helpers convert the records' colours, which core cannot name",
        ["Framework.QuorScript.NativeClassFinder"] =
            "the native programs' class finder skips the modules the script compiler excludes",
    };

    /// <summary>
    /// Top-level folders (and the screens) that still name each other both ways, each pair with why. A pair of
    /// one rank may stay with a reason that docs/architecture.md gives too; the list only shrinks.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> TwoWayFolders = new Dictionary<string, string>
    {
        ["battle <-> data"] = RecordScripts,
        ["battle <-> debug"] = "the cheats switch battle state, and the battle reads the cheats",
        ["battle <-> game"] = "the battle reports to the player record, which names the battle's records",
        ["battle <-> social"] = "the battle reports duel results to the clubs, which start duels",
        ["content <-> data"] = "data files are read through the content layer's streaming reader",
        ["content <-> ui"] = "the asset processors build windows, and the toolkit loads assets",
        ["core <-> save"] = SaveParameters,
        ["data <-> game"] = ModelRules,
        ["data <-> platform"] = "the achievement and leaderboard managers use the platform's services and models",
        ["data <-> script"] = "the record scripts run through the script bridge, which reads records",
        ["data <-> social"] = RecordScripts,
        ["data <-> ui"] = ModelRules,
        ["game <-> social"] = "the player record and the social managers name each other",
    };
}
