using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The number of cards hovers up and down, endlessly.</summary>
[QuorScriptClass]
public static class UI_Resources_ConfirmBuyDirectCard_Container1_Reward_Container6_ValueContainer1
{
    public const float HoverDistance = 5f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.FlyHoverAnimation(element, HoverDistance);
}
