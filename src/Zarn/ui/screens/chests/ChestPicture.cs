using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>A chest's picture, the window its record names, drawn alone in an element's "ChestHolder".</summary>
internal static class ChestPicture
{
    public const string Holder = "ChestHolder";

    /// <summary>Empties the holder below the element and draws the chest in it; the picture, or none.</summary>
    public static QRWElement? Show(QRWElement? element, ChestModel? chest) => Show(element, chest?.data?.UIReference);

    /// <summary>Empties the holder below the element and draws that picture window in it; the picture, or none.
    /// </summary>
    public static QRWElement? Show(QRWElement? element, string? picture)
    {
        if (element?.FindChild(Holder, true) is not { } holder) return null;
        UIUtils.ClearContainer(holder);
        return picture is { Length: > 0 } ? UIUtils.CreateElement(holder, picture) : null;
    }
}
