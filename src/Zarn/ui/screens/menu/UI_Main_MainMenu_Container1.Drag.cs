using QuorWin;
using Vexel;

namespace Zarn.Screens;

// Paging by hand: the column follows the finger four times over, and the release focuses the nearest page.
public static partial class UI_Main_MainMenu_Container1
{
    public const float DragGain = 4f;

    public static void OnDragMove(QRWElement? element, Vector2 position, Vector2 delta)
    {
        foreach (QRWElement page in State.allOpenedMenus) UIUtils.SetY(page, page.Y + DragGain * delta.y);
    }

    /// <summary>Focuses the page nearest the rest position; a tie goes to the page earlier in preload order.</summary>
    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched)
    {
        QRWElement? nearest = null;
        foreach (QRWElement page in State.allOpenedMenus)
        {
            if (nearest == null || Math.Abs(page.Y) < Math.Abs(nearest.Y)) nearest = page;
        }
        if (nearest?.Id is { } id) SelectCategory(element, id, 0, 0);
    }
}
