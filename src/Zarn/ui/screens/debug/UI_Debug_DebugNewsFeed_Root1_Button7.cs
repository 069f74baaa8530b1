using Framework.QuorScript;
using QuorWin;
using Zarn.Debug;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Asks for a developers' video post of the public test link; the social code does nothing with it.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugNewsFeed_Root1_Button7
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        SocialManager.Instance.DebugShareVideoOnDevNews(DebugScreenSettings.Current.PublicVideoLink,
            "We're answering about the big question, It's SHOCKING");
    }
}
