using Framework.QuorScript;
using Framework.QuorWin;

namespace QuorWin;

public sealed partial class QRWWindowManager : IScriptWindowLayouts
{
    private readonly Dictionary<string, WindowInfo> _windowModels = new(StringComparer.Ordinal);

    /// <summary>The number of registered windows.</summary>
    public int RegisteredWindowCount => _windowModels.Count;

    IScriptContainerModel? IScriptWindowLayouts.this[string windowName] => GetWindowModel(windowName);

    /// <summary>
    /// Registers every model of a layout file under its id, in list order: a later model of an id replaces the
    /// earlier one, from this file or an earlier one (this is how installed packages replace shipped layouts).
    /// Windows already open keep the tree built from the old model.
    /// </summary>
    /// <exception cref="ArgumentNullException">A missing model or a model without id; those before it stay.</exception>
    public void RegisterWindow(List<QRWContainerModel> windows, string fileFrom)
    {
        foreach (QRWContainerModel window in windows)
        {
            var info = new WindowInfo(window);
            if (info.Id == null) throw new ArgumentNullException(nameof(windows), "A window model has no id");
            window.AssignLayout(fileFrom);
            _windowModels[info.Id] = info;
        }
    }

    /// <summary>Whether a window of that id is registered.</summary>
    public bool IsWindowRegistered(string windowId) => _windowModels.ContainsKey(windowId);

    /// <summary>The registered model of the window, or null.</summary>
    public QRWContainerModel? GetWindowModel(string windowId) =>
        _windowModels.GetValueOrDefault(windowId)?.Window;
}
