using QuorData.Scripts;
using QuorWin;

namespace Zarn.Game;

/// <summary>A window or one of its elements as the tutorial scripts see it: its id, its bound model, its
/// children and its calls.</summary>
public sealed class ScreenElement : IScriptWindowElement
{
    public ScreenElement(QRWElement element) => Element = element;

    public QRWElement Element { get; }

    public string? Id => Element.Id;

    /// <summary>The window holding the element; itself for a window.</summary>
    public IScriptWindowElement Root =>
        Element.RootWindow is { } root && !ReferenceEquals(root, Element) ? new ScreenElement(root) : this;

    public object? Model => Element.DataContext;

    public IScriptWindowElement? FindChild(string id) =>
        Element.FindChild(id, true) is { } child ? new ScreenElement(child) : null;

    public object? CallScreenFunction(string function, params object?[] args) => Element.CallFunction(function, args);

    public object? GetScreenProperty(string property) => Element.Get(property);

    /// <summary>What a tutorial script is handed for a tapped element: the scripts take the view, never the
    /// element itself.</summary>
    public static object? Of(object? element) => element is QRWElement e ? new ScreenElement(e) : element;
}
