/*
 * Taps reach the element through an engine ClickDispatcher component, whose Click event leads to
 * OnClick. The component and its collider are attached only once a callback is bound or the script
 * defines "OnClick", so the binding methods set _onClick first and then call
 * ListenEventDispatcher. UIGameObject must exist by the time there is something to listen for.
 */
using Framework.QuorScript;
using QuorWin.Events;
using Vexel;

namespace QuorWin;

public partial class QRWElement
{
    private ClickDispatcher? _clickDispatcher;

    /// <summary>Makes the element hear taps when its script handles "OnClick" or a callback is bound.</summary>
    public virtual void ListenEventDispatcher()
    {
        if (_onClick == null && !(_script?.IsMethodDefined("OnClick") ?? false)) return;
        if (UIGameObject!.GetComponent<BoxCollider>() == null) AddBoxCollider();
        // A second dispatcher would subscribe OnClick again and run it twice per tap.
        if (UIGameObject.GetComponent<ClickDispatcher>() != null) return;
        _clickDispatcher = UIGameObject.AddComponent<ClickDispatcher>();
        _clickDispatcher.Click += OnClick;
    }

    public void OnClick(object? sender, EventArgs e) => OnClick();

    public void OnClick()
    {
        if (!UserInteractionEnabled || IsDestroyed) return;
        // A bound callback replaces the script's "OnClick" handler; the two don't both run.
        if (_onClick != null)
        {
            // An exception from the callback is logged here, so the sound below still plays.
            try
            {
                _onClick(this);
            }
            catch (Exception ex)
            {
                LogHandlerFailure(ex, "OnClick");
            }
        }
        else RaiseEvent("OnClick", false);
        PlaySound();
    }

    public void BindClickEvent(Action<QRWElement>? onClick)
    {
        _onClick = onClick;
        ListenEventDispatcher();
    }

    /// <summary>
    /// A tap calls the program's function with exactly <paramref name="args"/>; an unknown name keeps the old binding.
    /// </summary>
    public void BindClickEvent(QuorScriptBaseProgram script, string? functionName, object?[]? args)
    {
        // With no callback left, taps fall back to the script's "OnClick".
        if (string.IsNullOrEmpty(functionName)) _onClick = null;
        else if (script.GetFunction(functionName) != null) _onClick = _ => script.CallMethod(functionName, args);
        ListenEventDispatcher();
    }

    public void BindClick(QRWElement elt, string? functionName, object?[]? args)
    {
        // The function gets elt as its first argument, not the tapped element, and its name is not
        // checked until the tap.
        _onClick = string.IsNullOrEmpty(functionName) ? null : _ => elt.CallFunction(functionName, args);
        ListenEventDispatcher();
    }

    public void PlaySound()
    {
        string sound = !string.IsNullOrEmpty(ClickSound) ? ClickSound : DefaultSound;
        if (!string.IsNullOrEmpty(sound)) ClickSounds.Play(sound);
    }
}
