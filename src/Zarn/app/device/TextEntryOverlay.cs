using Vexel;

namespace Zarn.App;

/// <summary>
/// The desktop's on-screen keyboard: a modal line of text drawn over the game while open, fed by the characters
/// typed each frame. Enter confirms (Done), Escape cancels; Backspace takes off the last character. One per
/// engine, on a kept object made on first use. The text is shown, never logged. Main thread.
/// </summary>
public sealed class TextEntryOverlay : Behaviour
{
    private const float TextSizePx = 24f;
    private readonly System.Text.StringBuilder _text = new();

    /// <summary>The overlay of the current engine, made on first use.</summary>
    public static TextEntryOverlay Current =>
        FindObjectOfType<TextEntryOverlay>() ?? MakeKept();

    /// <summary>The text typed since the entry opened.</summary>
    public string text => _text.ToString();

    public KeyboardStatus status { get; private set; } = KeyboardStatus.Done;

    /// <summary>Whether the entry is open and taking characters.</summary>
    public bool active => status == KeyboardStatus.Visible;

    /// <summary>Whether the typed line is hidden; off while an entry is open.</summary>
    public bool hideInput { get; set; }

    /// <summary>Opens an entry with the given text; an open one starts over.</summary>
    public void Open(string initialText)
    {
        _text.Clear().Append(initialText);
        status = KeyboardStatus.Visible;
    }

    /// <summary>Leaves an open entry without confirming or cancelling it.</summary>
    public void LoseFocus()
    {
        if (active) status = KeyboardStatus.LostFocus;
    }

    protected override void OnEnable() => Engine.DrawingOverlay += Draw;

    protected override void OnDisable() => Engine.DrawingOverlay -= Draw;

    protected override void Update()
    {
        if (!active) return;
        bool erase = Input.GetKeyDown(KeyCode.Backspace) || Input.GetKeyRepeat(KeyCode.Backspace);
        if (erase && _text.Length > 0) _text.Length--;
        foreach (char typed in Input.inputString)
        {
            if (typed is '\n' or '\r')
            {
                status = KeyboardStatus.Done;
                return;
            }
            else if (!char.IsControl(typed))
            {
                _text.Append(typed);
            }
        }
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) status = KeyboardStatus.Done;
        else if (Input.GetKeyDown(KeyCode.Escape)) status = KeyboardStatus.Canceled;
    }

    private void Draw(IRenderBackend backend)
    {
        if (!active || hideInput) return;
        var box = new Rect(0f, 0f, backend.Width, TextSizePx * 2f);
        backend.DrawRect(box, new Color(0f, 0f, 0f, 0.75f));
        backend.DrawText("> " + _text + "_", new Vector2(12f, TextSizePx * 0.5f), TextSizePx, Color.white);
    }

    private static TextEntryOverlay MakeKept()
    {
        var host = new GameObject("TextEntryOverlay");
        DontDestroyOnLoad(host);
        return host.AddComponent<TextEntryOverlay>();
    }
}
