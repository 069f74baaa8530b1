using Framework.UI;
using QuorData.Scripts;
using QuorWin;

namespace Zarn.UI;

/// <summary>
/// What record scripts reach of the screens: finding, switching and closing screens go through the screen
/// manager, the message box, links and tutorial highlights through the interface services; a chest's state through
/// the question the composition root gives, without which it refuses.
/// </summary>
public sealed class ScriptScreens : IScriptScreens
{
    private readonly Func<object?, bool?>? _isChestOpening;

    /// <param name="isChestOpening">Whether a bound chest's unlock timer runs; null for anything but a chest.</param>
    public ScriptScreens(Func<object?, bool?>? isChestOpening = null) => _isChestOpening = isChestOpening;

    public IScriptWindowElement? FindOpenWindow(string name) => ScriptWindowElement.Of(UIManager.Get(name));

    public IScriptWindowElement? SwitchToScreen(string name, int layer) =>
        ScriptWindowElement.Of(UIManager.SwitchScreen(name, layer));

    public void CloseScreen(string name) => UIManager.CloseScreen(name);

    public void OpenPopupOk(string title, string description, Action? onOk) =>
        GameInterface.Instance.OpenPopupOk(title, description, onOk);

    /// <summary>Through the interface's link handler, which opens only web and mail addresses.</summary>
    public void OpenURL(string url) => GameInterface.Instance.OpenURL(url);

    public void DisplayTutorialHighlight(IScriptWindowElement element, float scale, bool showArrow, float delay) =>
        GameInterface.Instance.DisplayTutorialHighlight(ElementOf(element), scale, showArrow, delay);

    public void DisplayTutorialHighlight(IScriptWindowElement element, float scale, string handDirection) =>
        GameInterface.Instance.DisplayTutorialHighlight(ElementOf(element), scale, handDirection);

    public bool? IsChestOpening(object? model) =>
        _isChestOpening is { } ask ? ask(model) : throw NotBuilt("chest state");

    private static QRWElement? ElementOf(IScriptWindowElement element) => (element as ScriptWindowElement)?.Element;

    private static NotSupportedException NotBuilt(string what) =>
        new("The " + what + " of the interface services is not available yet");
}

/// <summary>An element as record scripts see it.</summary>
internal sealed class ScriptWindowElement(QRWElement element) : IScriptWindowElement
{
    public QRWElement Element => element;

    public string? Id => element.Id;

    public IScriptWindowElement Root => element.RootWindow is { } root && root != element
        ? new ScriptWindowElement(root)
        : this;

    public object? Model => element.DataContext;

    public IScriptWindowElement? FindChild(string id) => Of(element.FindChild(id, true));

    public object? CallScreenFunction(string function, params object?[] args) => element.CallFunction(function, args);

    public object? GetScreenProperty(string property) => element.Get(property);

    public static ScriptWindowElement? Of(QRWElement? element) => element == null ? null : new(element);
}
