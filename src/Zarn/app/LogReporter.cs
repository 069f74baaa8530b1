using Vexel;

namespace Zarn.App;

/// <summary>
/// The in-game log viewer: it keeps the engine's last console lines and, while shown, draws them over the frame.
/// Its opening gesture needs <see cref="numOfCircleToShow"/> circles drawn on the screen; with the forced error
/// display on, an error line shows it by itself. Main thread; lines written from other threads are dropped.
/// </summary>
public sealed class LogReporter : Behaviour
{
    /// <summary>How many lines the viewer keeps.</summary>
    public const int Capacity = 60;

    private const float LineHeightPx = 16f;
    private readonly Queue<(LogKind Kind, string Text)> _lines = new();

    /// <summary>While on, an error or exception line shows the viewer.</summary>
    public bool forceErrorDisplay { get; set; }

    /// <summary>The screen circles that open the viewer.</summary>
    public int numOfCircleToShow { get; set; } = int.MaxValue;

    public bool IsShown { get; private set; }

    /// <summary>The kept lines, oldest first.</summary>
    public IEnumerable<(LogKind Kind, string Text)> Lines => _lines;

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;

    protected override void OnEnable()
    {
        Engine.LogReceived += OnLogReceived;
        Engine.DrawingOverlay += Draw;
    }

    protected override void OnDisable()
    {
        Engine.LogReceived -= OnLogReceived;
        Engine.DrawingOverlay -= Draw;
    }

    // Only lines written while this viewer's engine is current on the calling thread are kept.
    private void OnLogReceived(string message, string stackText, LogKind kind)
    {
        if (!ReferenceEquals(Vexel.Engine.Current, Engine)) return;
        if (_lines.Count == Capacity) _lines.Dequeue();
        _lines.Enqueue((kind, message));
        if (forceErrorDisplay && kind is LogKind.Error or LogKind.Exception) Show();
    }

    private void Draw(IRenderBackend backend)
    {
        if (!IsShown) return;
        float y = 8f;
        foreach ((LogKind kind, string text) in _lines)
        {
            Color colour = kind == LogKind.Log ? Color.white : kind == LogKind.Warning ? Color.yellow : Color.red;
            backend.DrawText(text, new Vector2(8f, y), 14f, colour);
            y += LineHeightPx;
        }
    }
}
