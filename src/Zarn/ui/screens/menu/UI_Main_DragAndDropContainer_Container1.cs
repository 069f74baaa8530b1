using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The window a dragged deck card is lifted into, so it draws above the page; a tap does nothing.
/// </summary>
[QuorScriptClass]
public static class UI_Main_DragAndDropContainer_Container1
{
    public const string Window = "DragAndDropContainer";
    public const int Layer = 2;

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }
}
