using Framework.Core;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The edit zone of the deck page, shown in edit mode; a tap on it ends edit mode without a swap.
/// </summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1_ScrollArea_EditZone
{
    private static readonly WorldLocal<ZoneState> _state = new(static () => new ZoneState());

    // The zone's static field, per world, under the game's name.
    private sealed class ZoneState
    {
        public float initY;
    }

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null) _state.Value.initY = element.Y;
    }

    public static void SetPos(QRWElement? element, float offset)
    {
        if (element != null) UIUtils.SetY(element, _state.Value.initY + offset);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        DeckPage.Page(element)?.CallFunction(nameof(UI_Main_SelectDeck_Container1.ToggleEditMode), [false, null]);
}
