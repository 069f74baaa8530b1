using Framework.QuorWin;

namespace QuorWin;

/// <summary>The registration of one window model, as read from its layout file; never copied.</summary>
public sealed class WindowInfo
{
    /// <exception cref="ArgumentNullException">No model.</exception>
    public WindowInfo(QRWContainerModel window)
    {
        Window = window ?? throw new ArgumentNullException(nameof(window));
        Id = window.Id;
    }

    /// <summary>A registration known by name only, without a model.</summary>
    public WindowInfo(string id) => Id = id;

    public string? Id { get; }

    public QRWContainerModel? Window { get; }

    /// <summary>The file the model came from; registration leaves it empty.</summary>
    public string? origin { get; set; }

    /// <summary>A fresh element tree of the model, its own root window.</summary>
    /// <exception cref="InvalidCastException">The model does not build a container.</exception>
    public QRWContainer GetCopy()
    {
        var window = (QRWContainer)QRWFactory.Create(Window ?? throw new InvalidOperationException(
            "The window " + Id + " has no model"));
        window.RootWindow = window;
        return window;
    }
}
