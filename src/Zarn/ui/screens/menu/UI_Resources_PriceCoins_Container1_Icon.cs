using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The icon of a price: it follows its number's right end, however wide the number is written.</summary>
[QuorScriptClass]
public static class UI_Resources_PriceCoins_Container1_Icon
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element is QRWSprite icon && icon.Parent?.FindChild("Label", false) is QRWLabel label)
        {
            GameInterface.Instance.RegisterAsResourcesIcon(icon, label);
        }
    }
}
