using Framework.QuorWin;

namespace QuorWin;

/// <summary>
/// The templates of one binding, by exact data type and by window id, with the largest width and height seen.
/// </summary>
public sealed class ScrollElementTemplateManager
{
    private readonly ScrollElementInfo _info;
    private readonly Dictionary<Type, ScrollElementTemplate> _templatesByType = new();
    private readonly Dictionary<string, ScrollElementTemplate> _templatesMap = new(StringComparer.Ordinal);

    public ScrollElementTemplateManager(ScrollElementInfo info)
    {
        _info = info;
        foreach (KeyValuePair<Type, string> pair in info.WindowsMap.Pairs) RegisterTemplate(pair.Value, pair.Key);
    }

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>The item layout of a registered window: its first child, or the window itself when empty.</summary>
    /// <exception cref="KeyNotFoundException">No window is registered under the id.</exception>
    public static QRWElementModel GetTemplate(string windowId)
    {
        QRWContainerModel window = QRWWindowManager.Instance?.GetModel(windowId)
            ?? throw new KeyNotFoundException("The given key '" + windowId + "' was not present in the dictionary.");
        return window.Children.Count > 0 ? window.Children[0] : window;
    }

    /// <summary>The template of exactly that type (base types do not match), else the one the info picks.</summary>
    public ScrollElementTemplate? GetTemplate(Type type, object data)
    {
        if (_templatesByType.TryGetValue(type, out ScrollElementTemplate? template)) return template;
        if (_info.ResolveWindow?.Invoke(data) is { } windowId) return EnsureTemplate(windowId);
        return null;
    }

    public ScrollElementTemplate EnsureTemplate(string windowId) =>
        _templatesMap.TryGetValue(windowId, out ScrollElementTemplate? template)
            ? template
            : RegisterTemplate(windowId, null);

    public ScrollElementTemplate RegisterTemplate(string windowId, Type? type)
    {
        var template = new ScrollElementTemplate(GetTemplate(windowId), _info);
        _templatesMap[windowId] = template;
        if (type != null) _templatesByType[type] = template;
        Width = MathF.Max(Width, template.Width);
        Height = MathF.Max(Height, template.Height);
        return template;
    }
}
