using QuorWin;

namespace Framework.UI;

/// <summary>One stacked screen: its window and layer (the context is never filled).</summary>
public sealed class OpenWindowConfig
{
    public OpenWindowConfig(QRWContainer window, object? context, int layer)
    {
        Window = window;
        Context = context;
        Layer = layer;
    }

    public QRWContainer Window { get; }

    public object? Context { get; }

    public int Layer { get; }

    public override string ToString() => Window.ToString();
}
