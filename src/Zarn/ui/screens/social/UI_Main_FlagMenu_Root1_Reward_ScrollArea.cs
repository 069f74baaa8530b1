using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The flags to choose from: the nine most played countries first, then the atlas's others.</summary>
[QuorScriptClass]
public static class UI_Main_FlagMenu_Root1_Reward_ScrollArea
{
    public const string AtlasElement = "atlas";
    public const int DisplayDelayFrames = 3;

    /// <summary>The flags that lead the list, in this order, whether or not the atlas holds them.</summary>
    public static readonly string[] First = ["us", "ca", "gb", "fr", "br", "de", "ru", "cn", "jp"];

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        Log.Trace("FLAG MENU");
        ScriptUtils.CallDelayedFrames(DisplayDelayFrames, () =>
        {
            if (element is { IsDestroyed: false }) element.CallFunction(nameof(DisplayFlags), []);
        });
    }

    public static void DisplayFlags(QRWElement? element)
    {
        Log.Trace("FLAG MENU start");
        if (element is not QRWScrollArea area) return;
        // Without the atlas element, or without an atlas on it, no flag shows.
        if (element.RootWindow?.FindChild(AtlasElement, true) is not QRWSprite { AtlasName: { } name }
            || QRWSprite.GetAtlas(name) is not { } atlas) return;
        List<string> flags = Order(atlas.spriteNames);
        Log.Trace("FLAG MENU end");
        GameInterface.Instance.FillFlags(area, flags);
    }

    /// <summary>The nine first, then every other country code of the atlas in the atlas's order.</summary>
    public static List<string> Order(IEnumerable<string> atlasNames)
    {
        // The atlas also holds the content's upper-case codes: a player's flag is a lower-case one.
        var flags = atlasNames.Where(static n => IsCountryCode(n) && !First.Contains(n)).ToList();
        flags.InsertRange(0, First);
        return flags;
    }

    private static bool IsCountryCode(string name) => name.Length == 2 && name.All(char.IsAsciiLetterLower);
}
