using System.Collections;
using Vexel;

namespace Zarn.App;

/// <summary>
/// One opened keyboard: it polls the keyboard once a frame from the next frame on and calls exactly one of its
/// callbacks (Submitted with the text, Canceled, or LostFocus with the text), then forgets all three. The text
/// goes only to the callback. Main thread.
/// </summary>
public sealed class KeyboardInput
{
    private Action<string>? _submitted;
    private Action? _canceled;
    private Action<string>? _lostFocus;
    private Coroutine? _poll;

    internal KeyboardInput(
        TextEntryOverlay keyboard,
        Action<string>? submitted,
        Action? canceled,
        Action<string>? lostFocus)
    {
        this.keyboard = keyboard;
        _submitted = submitted;
        _canceled = canceled;
        _lostFocus = lostFocus;
        // The start-up hides the keyboard's own input line; an entry shows it from now on.
        keyboard.hideInput = false;
        keyboard.Open(string.Empty);
        _poll = keyboard.StartCoroutine(Poll());
    }

    /// <summary>The keyboard this entry reads.</summary>
    public TextEntryOverlay keyboard { get; }

    internal event Action? Finished;

    /// <summary>Forgets the three callbacks, so that none fires, and closes the entry.</summary>
    public void StopInput()
    {
        Forget();
        if (_poll is not null) keyboard.StopCoroutine(_poll);
        _poll = null;
        keyboard.LoseFocus();
        Finished?.Invoke();
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            yield return null;
            if (UpdateKeyboard()) yield break;
        }
    }

    private bool UpdateKeyboard()
    {
        switch (keyboard.status)
        {
            case KeyboardStatus.Done:
                Fire(() => _submitted?.Invoke(keyboard.text));
                return true;
            case KeyboardStatus.Canceled:
                Fire(() => _canceled?.Invoke());
                return true;
            case KeyboardStatus.LostFocus:
                Fire(() => _lostFocus?.Invoke(keyboard.text));
                return true;
            default:
                return false;
        }
    }

    private void Fire(Action call)
    {
        _poll = null;
        Finished?.Invoke();
        call();
        Forget();
    }

    private void Forget()
    {
        _submitted = null;
        _canceled = null;
        _lostFocus = null;
    }
}
