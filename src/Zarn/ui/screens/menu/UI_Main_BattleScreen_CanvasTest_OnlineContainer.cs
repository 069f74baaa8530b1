using Framework.AssetManagement;
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The online layout's container: the picture of the player's arena, and the arena list on a tap.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OnlineContainer
{
    public const string ArenaImage = "ArenaImage";
    public const string ArenaListScreen = "AllArena";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.RegisterArenaContainer(element);

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UIManager.SwitchScreen(ArenaListScreen, 0);

    /// <summary>
    /// Shows the picture of the arena for the player's trophies. The record names an asset inside the content
    /// folders; anything else (rooted, a drive, "..", an address) leaves the layout's picture.
    /// </summary>
    public static void UpdateState(QRWElement? element)
    {
        if (element?.FindChild(ArenaImage, true) is not QRWImage image) return;
        string? reference = ArenaDataManager.Instance?.GetArenaData(User.Instance?.trophies ?? 0)?.UIReference;
        if (string.IsNullOrEmpty(reference)) return;
        if (!IsAssetId(reference))
        {
            Log.Warning("Arena picture '{0}' refused: pictures are asset ids inside the content folders", reference);
            return;
        }
        // A picture the content does not hold leaves the layout's.
        if (!IsShipped(reference))
        {
            Log.Trace("No arena picture " + reference);
            return;
        }
        image.ChangeTexture(reference);
    }

    private static bool IsShipped(string id) =>
        AssetManager.Instance?.GetAssetPath(id) != null
        || (ContainedPath.Resolve(AssetManager.StreamingPath, id) is { } file && File.Exists(file));

    /// <summary>A relative id that stays inside the content folders: no root, drive, "..", or scheme.</summary>
    public static bool IsAssetId(string reference) =>
        ContainedPath.IsSafeRelative(reference) && !reference.Contains(':')
        && !reference.Split('/', '\\').Contains("..");
}
