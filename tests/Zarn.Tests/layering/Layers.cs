namespace Zarn.Tests.layering;

/// <summary>
/// The game's layers, lowest first, and which namespaces belong to which. The game keeps its established
/// namespaces, so a layer is a set of namespaces (each of which lives in one folder) rather than a folder path.
/// </summary>
internal static class Layers
{
    /// <summary>Layer name to rank: a type may name types of its own rank or lower.</summary>
    public static readonly IReadOnlyDictionary<string, int> Rank = new Dictionary<string, int>
    {
        ["core"] = 0,
        ["script"] = 1, ["data"] = 1,
        ["content"] = 2, ["save"] = 2, ["ui"] = 2,
        ["game"] = 3, ["battle"] = 3, ["online"] = 3, ["social"] = 3, ["platform"] = 3, ["debug"] = 3,
        ["screens"] = 3,
        ["app"] = 4,
    };

    private static readonly Dictionary<string, string> LayerByNamespace = new(StringComparer.Ordinal)
    {
        ["Framework.Core"] = "core",
        ["Framework.Pool"] = "core",
        ["Framework.IO"] = "core",
        ["Framework.QuorScript"] = "script",
        ["Framework.Data"] = "data",
        ["QuorData"] = "data",
        ["QuorData.Scripts"] = "data",
        ["QuorData.Serialization"] = "data",
        ["Tovin.Data"] = "data",
        ["Framework.AssetManagement"] = "content",
        ["Framework.AssetManagement.Patch"] = "content",
        ["Framework.Download"] = "content",
        ["Framework.Helpers"] = "content",
        ["Framework.Localization"] = "content",
        ["Framework.Save"] = "save",
        ["Quorbel.Async"] = "save",
        ["Quorbel.Cache"] = "save",
        ["Quorbel.Core"] = "save",
        ["Quorbel.Crypto"] = "save",
        ["Quorbel.Logging"] = "save",
        ["Quorbel.Save"] = "save",
        ["Quorbel.Serialization"] = "save",
        ["Framework.QuorWin"] = "ui",
        ["Framework.QuorWin.Editors"] = "ui",
        ["Framework.QuorWin.Events"] = "ui",
        ["QuorWin"] = "ui",
        ["QuorWin.Events"] = "ui",
        ["Behaviors"] = "ui",
        ["Framework.UI"] = "ui",
        ["GetComponentOptimized"] = "ui",
        ["Zarn.UI"] = "ui",
        ["Zarn.Game"] = "game",
        ["Tovin"] = "game",
        ["Zarn.Battle"] = "battle",
        ["Zarn.Battle.Combat"] = "battle",
        ["Zarn.Battle.Flow"] = "battle",
        ["Zarn.Battle.Content"] = "battle",
        ["Zarn.Battle.Presentation"] = "battle",
        ["Zarn.Battle.Presentation.Photo"] = "battle",
        ["Scripts"] = "battle",
        ["Online"] = "online",
        ["Online.Relay"] = "online",
        ["Zarn.Social"] = "social",
        ["Zarn.Social.Clubs"] = "social",
        ["Framework.SocialManagement"] = "platform",
        ["Kruv"] = "platform",
        ["Zarn.Platform"] = "platform",
        ["Zarn.Debug"] = "debug",
        ["Zarn.Screens"] = "screens",
        ["Zarn.App"] = "app",
        ["Zarn.App.Rendering"] = "app",
        ["Zarn.App.Sound"] = "app",
        ["Zarn.App.Sound.Defaults"] = "app",
        ["Zarn.App.Sound.EngineAudio"] = "app",
        ["Zarn.App.Sound.Middleware"] = "app",
    };

    /// <summary>The layer of a game type, or null for a namespace that no layer claims.</summary>
    public static string? Of(Type type) =>
        type.Namespace != null && LayerByNamespace.TryGetValue(type.Namespace, out string? layer) ? layer : null;
}
