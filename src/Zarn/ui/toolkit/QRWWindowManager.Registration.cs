using Framework.AssetManagement;
using Framework.QuorScript;
using Framework.QuorWin;
using QuorData.Serialization;

namespace QuorWin;

public sealed partial class QRWWindowManager : IScriptWindowLayouts, IWindowLayoutRegistry
{
    private readonly Dictionary<string, WindowInfo> _windowModels = new(StringComparer.Ordinal);

    // The layout processor finds the current world's manager from the first use of this type on.
    static QRWWindowManager() => WindowLayoutRegistry.Install(static () => Instance);

    Type IWindowLayoutRegistry.LayoutListType => typeof(List<QRWContainerModel>);

    void IWindowLayoutRegistry.RegisterLayouts(object layouts, string asset) =>
        RegisterWindow((List<QRWContainerModel>)layouts, asset);

    /// <summary>The registered window ids (a live view).</summary>
    public IEnumerable<string> AvailableWindows => _windowModels.Keys;

    /// <summary>The number of registered windows.</summary>
    public int RegisteredWindowCount => _windowModels.Count;

    /// <summary>The registered model, or null.</summary>
    public QRWContainerModel? this[string? windowName] => GetModel(windowName);

    IScriptContainerModel? IScriptWindowLayouts.this[string windowName] => GetModel(windowName);

    /// <summary>
    /// Registers every model of a layout file under its id, in list order, sized to the layout size: a later
    /// model of an id replaces the earlier one, from this file or an earlier one (this is how installed packages
    /// replace shipped layouts). Windows already open keep the tree built from the old model.
    /// </summary>
    /// <exception cref="ArgumentNullException">A missing model or a model without id; those before it stay.</exception>
    public void RegisterWindow(List<QRWContainerModel> windows, string fileFrom)
    {
        float width = MathF.Ceiling(layoutSize.x), height = layoutSize.y;
        // Before the project's layout size is known there is no size to give: models keep their own.
        bool sized = width > 0f && height > 0f;
        if (sized)
        {
            // Registration's own adapter rule: wider screens than the reference keep 1.
            float ratio = width / height;
            LayoutAspectAdapter = ratio < LayoutAspectRatioReference ? ratio / LayoutAspectRatioReference : 1f;
        }
        foreach (QRWContainerModel window in windows)
        {
            var info = new WindowInfo(window);
            if (info.Id == null) throw new ArgumentNullException(nameof(windows), "A window model has no id");
            if (sized) (window.Height, window.Width) = (height, width);
            window.AssignLayout(fileFrom);
            _windowModels[info.Id] = info;
        }
    }

    /// <summary>Reads a layout file and registers its windows; a read error propagates, registering nothing.</summary>
    public void RegisterWindow(byte[] buffer, string fileFrom)
    {
        using var stream = new MemoryStream(buffer, writable: false);
        var list = (List<QRWContainerModel>)new ProtobufSerializer()
            .Deserialize(stream, null, typeof(List<QRWContainerModel>))!;
        RegisterWindow(list, fileFrom);
    }

    public void RegisterWindows(byte[][] buffers, string fileFrom)
    {
        foreach (byte[] buffer in buffers) RegisterWindow(buffer, fileFrom);
    }

    public void UnregisterWindow(QRWContainerModel window)
    {
        if (window.Id != null) _windowModels.Remove(window.Id);
    }

    public void UnregisterWindow(string id)
    {
        if (_windowModels.TryGetValue(id, out WindowInfo? info) && info.Window != null) UnregisterWindow(info.Window);
    }

    public void UnregisterWindow(List<QRWContainerModel> windows)
    {
        foreach (QRWContainerModel window in windows) UnregisterWindow(window);
    }

    public void UnregisterWindows() => _windowModels.Clear();

    /// <summary>Whether a window of that name is registered; false for null or empty.</summary>
    public bool HasModel(string? windowName) => !string.IsNullOrEmpty(windowName) &&
        _windowModels.ContainsKey(windowName);

    /// <summary>The registered model of the window, or null (also for null or empty).</summary>
    public QRWContainerModel? GetModel(string? windowName) =>
        string.IsNullOrEmpty(windowName) ? null : _windowModels.GetValueOrDefault(windowName)?.Window;

    public string? GetFileOrigin(string windowName) => _windowModels.GetValueOrDefault(windowName)?.origin;

    /// <exception cref="KeyNotFoundException">The name is not registered.</exception>
    public QRWContainerModel? GetRegisteredWindow(string windowName) => _windowModels[windowName].Window;
}
