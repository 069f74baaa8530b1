using Framework.Core;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>How the unit info window's buttons reach its root and the card it is bound to.</summary>
internal static class UnitInfosParts
{
    /// <summary>The window's root element above the button: the one that holds the unit's id.</summary>
    public static QRWElement? Root(QRWElement? element)
    {
        for (QRWElement? at = element; at != null; at = at.Parent)
        {
            if (at.Id == "Container1" && at.Parent?.Id == UI_Main_UnitInfos_Container1.Window) return at;
        }
        return null;
    }

    /// <summary>The player's card the window is bound to; none for an id or record, said in one line.</summary>
    public static UnitModel? Model(QRWElement? button, string what)
    {
        if (Root(button)?.Get(UI_Main_UnitInfos_Container1.UnitModelKey) is UnitModel model) return model;
        Log.Warning("UnitInfos: {0} needs the player's card; the window shows a unit without one", what);
        return null;
    }
}
