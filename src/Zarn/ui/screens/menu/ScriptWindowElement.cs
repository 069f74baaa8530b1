using QuorData.Scripts;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A window element as the records' scripts see it.</summary>
public sealed class ScriptWindowElement(QRWElement element) : IScriptWindowElement
{
    public QRWElement Element { get; } = element;

    public string? Id => Element.Id;

    /// <summary>The window holding the element; the top of its tree while no window holds it yet.</summary>
    public IScriptWindowElement Root => new ScriptWindowElement(Element.RootWindow ?? Top(Element));

    public object? Model => Element.DataContext;

    public IScriptWindowElement? FindChild(string id) =>
        Element.FindChild(id, true) is { } child ? new ScriptWindowElement(child) : null;

    public object? CallScreenFunction(string function, params object?[] args) => Element.CallFunction(function, args);

    public object? GetScreenProperty(string property) => Element.Get(property);

    private static QRWElement Top(QRWElement element)
    {
        while (element.Parent is { } parent) element = parent;
        return element;
    }
}
