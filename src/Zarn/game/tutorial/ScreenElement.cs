using QuorData.Scripts;
using QuorWin;

namespace Zarn.Game;

/// <summary>A window opened by name, as the tutorial scripts see it: its id, its bound model, its calls.</summary>
public sealed class ScreenElement : IScriptWindowElement
{
    public ScreenElement(QRWContainer screen) => Screen = screen;

    public QRWContainer Screen { get; }

    public string? Id => Screen.Id;

    public IScriptWindowElement Root => this;

    public object? Model => Screen.DataContext;

    /// <summary>None: a window opened by name shows no element tree to scripts in this form.</summary>
    public IScriptWindowElement? FindChild(string id) => null;

    public object? CallScreenFunction(string function, params object?[] args)
    {
        Screen.CallFunction(function, args);
        return null;
    }

    public object? GetScreenProperty(string property) => null;
}
