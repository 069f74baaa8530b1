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

    public string? Id { get; }

    public QRWContainerModel Window { get; }

    /// <summary>The file the model came from; registration leaves it empty.</summary>
    public string? origin { get; set; }
}
