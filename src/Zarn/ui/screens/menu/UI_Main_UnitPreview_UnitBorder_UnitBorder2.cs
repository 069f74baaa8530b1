using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Battle;

namespace Zarn.Screens;

/// <summary>
/// The frame of a unit card: bound to a unit id, it shows the unit class's icon and preferred mode and the unit's
/// name; bound to anything else it leaves what the card shows.
/// </summary>
[QuorScriptClass]
public static class UI_Main_UnitPreview_UnitBorder_UnitBorder2
{
    public static void OnInit(QRWElement element, QRWContainer? window = null)
    {
    }

    public static void OnDataBind(QRWElement element, QRWContainer? window, object? data)
    {
        if (data is not string id) return;
        if (GameplayManager.classes.TryGetValue(id, out var unitClass))
        {
            ContentPicture.Show(UIUtils.FindChild(element, "Icon"), unitClass.icon);
            UIUtils.SetText(UIUtils.FindChild(element, "AIType"), (object)unitClass.preferedMode.ToString());
        }
        if (UnitDataManager.Instance?.Get(id)?.name is { } name)
        {
            UIUtils.SetText(UIUtils.FindChild(element, "UnitName"), (object)name);
        }
    }
}
