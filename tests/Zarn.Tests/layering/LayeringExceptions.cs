namespace Zarn.Tests.layering;

/// <summary>
/// Types that still name a type of a higher layer, each with why. The list only shrinks: a test fails when a
/// listed type no longer points up, so the entry goes with the fix.
/// </summary>
internal static class LayeringExceptions
{
    private const string SaveParameters =
        "the framework configuration record carries the save system's start-up parameters, a record of the save " +
        "layer, in the shape the configuration file gives them";
    private const string Serializer =
        "the data files' one generated serializer reads and writes every record they hold, window layouts, " +
        "content indexes and achievements included, under one wire registry and key order";

    public static readonly IReadOnlyDictionary<string, string> Known = new Dictionary<string, string>
    {
        ["Framework.Core.SystemConfiguration"] = SaveParameters,
        ["Framework.Core.SystemConfigurationJson"] = SaveParameters + " (its compiled JSON contract)",
        ["QuorData.Serialization.ProtobufSerializer"] = Serializer,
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
        ["QuorData.ManagerScriptChecks"] =
            "the script validator's check of a data manager walks the manager's records, which the bridge cannot name",
    };

    /// <summary>
    /// Top-level folders (and the screens) that still name each other both ways, each pair with why. A pair of
    /// one rank may stay with a reason that docs/architecture.md gives too; the list only shrinks.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> TwoWayFolders = new Dictionary<string, string>
    {
        ["battle <-> debug"] = "the cheat options switch battle state, and the battle reads their switches",
        ["battle <-> game"] = "the battle plays the player record's units, whose battle record names its teams",
        ["battle <-> social"] = "a team carries the club emblem, and the clubs start duels through the match",
        ["content <-> data"] = Serializer,
        ["core <-> save"] = SaveParameters,
        ["data <-> platform"] = Serializer,
        ["data <-> ui"] = Serializer,
        ["game <-> platform"] =
            "the player record calls the platform services, and a leaderboard row's owner is a player profile",
        ["game <-> social"] = "the player record and the social managers name each other",
    };
}
