using Framework.QuorScript;
using QuorData;
using QuorData.Scripts;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The arena promotion window's script. Least form until its screen is built: it names the arena that the
/// player's trophies reach now, as the promotion's arena card does.
/// </summary>
[QuorScriptClass]
public static class UI_ArenaUp
{
    public static void OnInit(QRWElement sender, QRWContainer window)
    {
        if (sender != window || window.FindChild("ArenaName", true) is not QRWLabel name) return;
        if (RecordScriptServices.PlayerOrNone is not { } player) return;
        if (ArenaDataManager.Instance?.GetArenaData(player.trophies)?.name is not { } key) return;
        name.Text = key;
        name.Update();
    }
}
