namespace Zarn.Tests.layering;

/// <summary>
/// Types that still name a type of a higher layer, each with why it stays for now and where it should go. The
/// list only shrinks: a test fails when a listed type no longer points up, so the entry goes with the fix.
/// </summary>
internal static class LayeringExceptions
{
    private const string StartUp =
        "start-up composes every layer; it belongs beside the composition root in app/";
    private const string Reflection =
        "generic reflection helpers still live in script/reflection; they belong in core";
    private const string ModelRules =
        "the models' rules pay, credit and show through the player record, the trackers and the interface " +
        "services; they should go through interfaces the composition root wires, as IScriptPlayer does";
    private const string RecordScripts =
        "the battle and mission records' scripts reach battle, social and cheat state; they should go " +
        "through record-script services like IScriptBattleFlow";

    public static readonly IReadOnlyDictionary<string, string> Known = new Dictionary<string, string>
    {
        ["Framework.Core.SystemCore"] = StartUp,
        ["Framework.Core.SystemConfiguration"] = StartUp + " (it carries the save system's parameters)",
        ["Framework.Core.SystemConfigurationJson"] = StartUp + " (the configuration's compiled contract, as above)",
        ["Framework.Core.GameLogicProvider"] = "restores the game logics from save storages; belongs to save/app",
        ["Framework.Core.ContainerHelper"] = Reflection,
        ["Framework.Core.SceneManager"] = Reflection,
        ["Framework.Core.AssetManagerSceneLoader"] = "scene assets load through the content layer's manager",
        ["Framework.Core.ColorHelper"] = "parses the data layer's colour records, which are plain values",
        ["Framework.Core.GameTimer"] = "a timer is a saved record and reads the trusted game clock",
        ["Framework.Core.IDelayedCall"] = "marked for scripts with the script layer's attribute",
        ["Framework.Core.MemoryHelper"] = "asks the touch input of the application shell",
        ["Framework.Core.TaggedLogFormatter"] = "the logging library sits in save/; it belongs in core/logging",
        ["Framework.Core.VexelLogAppender"] = "the logging library sits in save/; it belongs in core/logging",
        ["Framework.Core.VexelHelper"] = "sorts raycast hits with the combat folder's comparer",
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
    /// Top-level folders (and the screens) that still name each other both ways, each pair with why. A pair of
    /// one rank may stay with a reason that docs/architecture.md gives too; the list only shrinks.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> TwoWayFolders = new Dictionary<string, string>
    {
        ["app <-> core"] = StartUp,
        ["battle <-> core"] = "the engine helpers sort raycast hits with the combat folder's comparer",
        ["battle <-> data"] = RecordScripts,
        ["battle <-> debug"] = "the cheats switch battle state, and the battle reads the cheats",
        ["battle <-> game"] = "the battle reports to the player record, which names the battle's records",
        ["battle <-> social"] = "the battle reports duel results to the clubs, which start duels",
        ["content <-> core"] = "scene assets load through the content layer's manager",
        ["content <-> data"] = "data files are read through the content layer's streaming reader",
        ["content <-> ui"] = "the asset processors build windows, and the toolkit loads assets",
        ["core <-> data"] = "the colour helpers read the data layer's colour records",
        ["core <-> game"] = "a game timer reads the trusted game clock",
        ["core <-> online"] = StartUp,
        ["core <-> platform"] = StartUp,
        ["core <-> save"] = StartUp + "; game timers are saved records",
        ["core <-> script"] = Reflection,
        ["core <-> ui"] = StartUp,
        ["data <-> game"] = ModelRules,
        ["data <-> platform"] = "the achievement and leaderboard managers use the platform's services and models",
        ["data <-> script"] = "the record scripts run through the script bridge, which reads records",
        ["data <-> social"] = RecordScripts,
        ["data <-> ui"] = ModelRules,
        ["game <-> social"] = "the player record and the social managers name each other",
    };
}
