using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The admin buttons' call for attention: their "Notif" mark shown, pulsing towards red.</summary>
public static class ClubAdminButtons
{
    public static readonly Color32 Red = new(255, 0, 0, 255);

    public static void Attract(QRWElement button, string notifId)
    {
        if (button.FindChild(notifId, true) is not { } notif) return;
        notif.Visible = true;
        GameInterface.Instance.PulseToColor(notif, 0.3f, Red, 0f);
    }
}
