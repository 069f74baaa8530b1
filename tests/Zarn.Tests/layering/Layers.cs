namespace Zarn.Tests.layering;

/// <summary>
/// The game's layers, lowest first. A type's layer is the folder its file sits in: the top-level folder, except
/// for two folders that are layers of their own: the match under "online/match/", above the features it plays a
/// battle with, and the screens under "ui/screens/", just below the application. The game keeps the
/// namespaces its scripts, records and saves name, so folder and namespace names differ; each namespace has one
/// home folder tree, and a file declares a namespace whose home holds the file.
/// </summary>
internal static class Layers
{
    public const string Match = "online/match";
    public const string Screens = "ui/screens";

    // Folders that are layers of their own, apart from their top-level folder's.
    private static readonly string[] OwnLayers = [Match, Screens];

    /// <summary>Layer name to rank: a type may name types of its own rank or lower.</summary>
    public static readonly IReadOnlyDictionary<string, int> Rank = new Dictionary<string, int>
    {
        ["core"] = 0,
        ["script"] = 1,
        ["data"] = 2,
        ["content"] = 3, ["save"] = 3,
        ["ui"] = 4,
        ["game"] = 5, ["battle"] = 5, ["online"] = 5, ["social"] = 5, ["platform"] = 5, ["debug"] = 5,
        [Match] = 6,
        [Screens] = 7,
        ["app"] = 8,
    };

    /// <summary>Each namespace's home folder tree.</summary>
    public static readonly IReadOnlyDictionary<string, string> HomeOfNamespace = new Dictionary<string, string>
    {
        ["Framework.Core"] = "core",
        ["Framework.Pool"] = "core/clonepool",
        ["Framework.IO"] = "core/io",
        ["Quorbel.Logging"] = "core/logging/tagged",
        ["Framework.QuorScript"] = "script",
        ["Framework.Data"] = "data",
        ["QuorData"] = "data",
        ["QuorData.Scripts"] = "data/scripts",
        ["QuorData.Serialization"] = "data/serialization",
        ["Tovin.Data"] = "data/records/progression",
        ["Framework.AssetManagement"] = "content",
        ["Framework.AssetManagement.Patch"] = "content/patch",
        ["Framework.Download"] = "content/download",
        ["Framework.Helpers"] = "content/localization/durations",
        ["Framework.Localization"] = "content/localization",
        ["Framework.Save"] = "save",
        ["Quorbel.Async"] = "save/util/async",
        ["Quorbel.Cache"] = "save/util/cache",
        ["Quorbel.Core"] = "save/util/core",
        ["Quorbel.Crypto"] = "save/util/crypto",
        ["Quorbel.Save"] = "save/util/save",
        ["Quorbel.Serialization"] = "save/util/serialization",
        ["Framework.QuorWin"] = "ui/toolkit/models",
        ["Framework.QuorWin.Editors"] = "ui/toolkit/elements/editors",
        ["Framework.QuorWin.Events"] = "ui/toolkit/elements/events",
        ["QuorWin"] = "ui/toolkit",
        ["QuorWin.Events"] = "ui/toolkit/elements/events",
        ["Behaviors"] = "ui/toolkit/behaviours",
        ["Framework.UI"] = "ui/toolkit",
        ["GetComponentOptimized"] = "ui/toolkit/elements",
        ["Zarn.UI"] = "ui/services",
        ["Zarn.Game"] = "game",
        ["Tovin"] = "game/seasons",
        ["Kruv"] = "game/offers",
        ["Zarn.Battle"] = "battle/flow",
        ["Zarn.Battle.Combat"] = "battle/combat",
        ["Zarn.Battle.Flow"] = "battle/flow",
        ["Zarn.Battle.Content"] = "battle/content",
        ["Zarn.Battle.Presentation"] = "battle/presentation",
        ["Zarn.Battle.Presentation.Photo"] = "battle/presentation/photo",
        ["Scripts"] = "battle/flow/ai",
        ["Online"] = "online",
        ["Online.Match"] = "online/match",
        ["Online.Relay"] = "online/relay",
        ["Online.Backend"] = "online/backend",
        ["Online.Events"] = "online/events",
        ["Online.Tracking"] = "online/tracking",
        ["Online.Leaderboard"] = "online",
        ["Online.Legacy"] = "online/legacy",
        ["Zarn.Social"] = "social",
        ["Zarn.Social.Clubs"] = "social/clubs",
        ["Framework.SocialManagement"] = "platform",
        ["Zarn.Platform"] = "platform",
        ["Zarn.Debug"] = "debug",
        ["CorvantRemote"] = "debug/remote",
        ["CorvantRemote.Commands"] = "debug/remote/commands",
        ["CorvantRemote.Services"] = "debug/remote/services",
        ["Zarn.Screens"] = Screens,
        ["Zarn.App"] = "app",
        ["Zarn.App.Rendering"] = "app/rendering",
        ["Zarn.App.Sound"] = "app/sound",
        ["Zarn.App.Sound.Defaults"] = "app/sound/default",
        ["Zarn.App.Sound.EngineAudio"] = "app/sound/engine",
        ["Zarn.App.Sound.Middleware"] = "app/sound/middleware",
    };

    /// <summary>The folder a file sits in ("" for one at the project's root).</summary>
    public static string FolderOf(string file) => file.Contains('/') ? file[..file.LastIndexOf('/')] : "";

    /// <summary>The layer a folder belongs to, or null for a folder outside every layer.</summary>
    public static string? OfFolder(string folder)
    {
        foreach (string own in OwnLayers)
            if (IsIn(folder, own)) return own;
        string top = folder.Split('/')[0];
        return Rank.ContainsKey(top) ? top : null;
    }

    /// <summary>Whether a folder is the tree's root or lies under it.</summary>
    public static bool IsIn(string folder, string tree) =>
        folder == tree || folder.StartsWith(tree + "/", StringComparison.Ordinal);
}
