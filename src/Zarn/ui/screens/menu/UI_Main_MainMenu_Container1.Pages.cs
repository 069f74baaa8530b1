using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

// The pages: the menu comes back on the home page after start-up and after every battle, and a focused page is
// told so by its "OnRefocus".
public static partial class UI_Main_MainMenu_Container1
{
    public const string HomePage = "BattleScreen";
    private const string PagesHolder = "Holder";
    private const string FocusedKey = "openedMenu";

    /// <summary>The pages are laid out with the menu; the first focus waits a frame for them to initialise.</summary>
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null) ScriptUtils.CallNextFrame(() => element.CallFunction("NextFrame", []));
    }

    public static void NextFrame(QRWElement? element) => OnRefocus(element);

    /// <summary>Focuses the home page (the battle reset calls this when it shows the menu again).</summary>
    public static void OnRefocus(QRWElement? element) =>
        SelectCategory(element, HomePage, 0, 0);

    /// <summary>
    /// Focuses the page of that id: it shows and is refocused, the other pages hide. An id that names no page
    /// refocuses the page in view again. x and y are not used.
    /// </summary>
    public static void SelectCategory(QRWElement? element, string category, int x, int y)
    {
        if (element?.FindChild(PagesHolder, true) is not QRWContainer holder) return;
        QRWElement? focused = holder.Children.FirstOrDefault(page => page.Id == category)
            ?? element.Get(FocusedKey) as QRWElement;
        if (focused == null || focused.IsDestroyed) return;
        focused.Visible = true;
        focused.CallFunction("OnRefocus", []);
        foreach (QRWElement page in holder.Children)
        {
            if (!ReferenceEquals(page, focused) && page.Visible) page.Visible = false;
        }
        element.Set(FocusedKey, focused);
    }
}
