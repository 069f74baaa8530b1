using Framework.QuorWin;

namespace Zarn.Tests.ui.services;

/// <summary>
/// Windows created inside other elements: the factory gives a window's first child, so each wraps its content.
/// </summary>
internal static class PieceWindows
{
    public static QRWContainerModel Piece(string id, float width, float height, string? script = null,
        params QRWElementModel[] children)
    {
        var content = new QRWContainerModel { Id = "Content", Width = width, Height = height, Script = script };
        content.Children.AddRange(children);
        var window = new QRWContainerModel { Id = id, Width = width, Height = height };
        window.Children.Add(content);
        return window;
    }
}
