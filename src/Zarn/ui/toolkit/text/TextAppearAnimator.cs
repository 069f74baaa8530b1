using System.Text;
using Framework.Core;
using GetComponentOptimized;

namespace QuorWin;

/// <summary>
/// Reveals a label's, button's or edit text's text word by word: words still hidden are already there in the
/// background's colour, so the final line breaks hold while typing. One animation per element. Main thread.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public sealed partial class TextAppearAnimator
{
    private static readonly WorldLocal<Dictionary<QRWElement, TextAppearAnimator>> Running =
        new(static () => new Dictionary<QRWElement, TextAppearAnimator>());

    private readonly QRWElement _element;
    private readonly float _letterDisplayDelay;
    private readonly Invoker _invoker = new();
    private readonly string _textColor;
    private readonly string _invisibleColor;
    private readonly List<string> _coloredWords = new();
    private readonly List<string> _noColorWords = new();
    private readonly StringBuilder _text = new();
    private int _wordIndex;

    private TextAppearAnimator(QRWElement element, string? text, float delay, string visible, string hidden)
    {
        (_element, _letterDisplayDelay) = (element, delay);
        (_textColor, _invisibleColor) = ("[" + visible + "]", "[" + hidden + "]");
        Prepare(text);
    }

    /// <summary>True once the whole text is shown.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The last composed text; empty before the first step and for an empty text.</summary>
    public string DisplayedText => _text.ToString();

    /// <summary>The word (without mark-up) the next step reveals; empty when done.</summary>
    public string NextToken => _wordIndex >= 1 && _wordIndex - 1 < _noColorWords.Count
        ? _noColorWords[_wordIndex - 1]
        : string.Empty;

    /// <summary>Types the element's current text.</summary>
    public static TextAppearAnimator? Bind(QRWElement? element, float letterDisplayDelay) => element switch
    {
        QRWLabel label => Bind(label, label.Text, letterDisplayDelay),
        QRWButton button => Bind(button, button.Text, letterDisplayDelay),
        QRWEditText edit => Bind(edit, edit.Text, letterDisplayDelay),
        _ => null,
    };

    /// <summary>
    /// Starts typing the text; an animation already running on the element is completed first. No animator for
    /// an absent element or one without text.
    /// </summary>
    public static TextAppearAnimator? Bind(QRWElement? element, string? text, float letterDisplayDelay)
    {
        string? visible = element switch
        {
            QRWLabel label => label.TextColor,
            QRWButton button => button.TextColor,
            QRWEditText edit => edit.TextColor,
            _ => null,
        };
        if (element is not (QRWLabel or QRWButton or QRWEditText)) return null;
        UIUtils.SetText(element, string.Empty);
        string hidden = HiddenColour(element);
        Dictionary<QRWElement, TextAppearAnimator> running = Running.Value;
        if (running.Remove(element, out TextAppearAnimator? previous)) previous.End();
        var animator = new TextAppearAnimator(element, text, letterDisplayDelay, visible ?? string.Empty, hidden);
        running[element] = animator;
        animator.Tick();
        return animator;
    }

    /// <summary>Cancels the pending steps and shows the whole text at once.</summary>
    public void End()
    {
        _invoker.KillAll();
        if (_coloredWords.Count == 0)
        {
            RemoveSelf();
            return;
        }
        _wordIndex = _coloredWords.Count;
        Tick();
    }

    private static string HiddenColour(QRWElement element)
    {
        if (element.Parent is not { } parent) return "FFFFFF";
        if (!string.IsNullOrEmpty(parent.Color)) return parent.Color!;
        return parent.UIGameObject && GetComponentHelper.GetComponent_UIWidget(parent.UIGameObject!) is { } widget
            ? QRWUtils.ColorToString(widget.color)
            : "FFFFFF";
    }

    private void Tick()
    {
        Dictionary<QRWElement, TextAppearAnimator> running = Running.Value;
        if (running.TryGetValue(_element, out TextAppearAnimator? current) && current != this) return;
        if (_element.IsDestroyed)
        {
            running.Remove(_element);
            return;
        }
        if (_coloredWords.Count == 0)
        {
            RemoveSelf();
            return;
        }
        Compose();
        UIUtils.SetText(_element, DisplayedText);
        if (IsDone) RemoveSelf();
        else _invoker.Invoke(NextToken.Length * _letterDisplayDelay, Tick);
    }

    private void Compose()
    {
        IsDone = _wordIndex == _coloredWords.Count;
        _text.Clear().Append(_textColor);
        for (int i = 0; i < _wordIndex; i++) _text.Append(_coloredWords[i]);
        _text.Append(_invisibleColor);
        for (int i = _wordIndex; i < _noColorWords.Count; i++) _text.Append(_noColorWords[i]);
        _wordIndex++;
    }

    private void RemoveSelf()
    {
        Dictionary<QRWElement, TextAppearAnimator> running = Running.Value;
        if (running.TryGetValue(_element, out TextAppearAnimator? current) && current == this) running.Remove(_element);
    }
}
