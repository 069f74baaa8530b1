using Zarn.Screens;

namespace Zarn.Tests.ui.screens.shared;

/// <summary>A shell that records the cues it is asked for, as "cue@delay", and knows every cue, and records the
/// screen freezes and the text entry opened.</summary>
internal sealed class RecordingShell : IScreenShell
{
    public List<string> Cues { get; } = [];

    /// <summary>The freezes and unfreezes asked for, as "freeze LAYER" and "unfreeze".</summary>
    public List<string> Screens { get; } = [];

    public string QualityName => "";

    public float StartUpProgress { get; set; } = 1f;

    public string? StartUpTaskName { get; set; }

    /// <summary>The cues whose playing sound was stopped, in order.</summary>
    public List<string> Stopped { get; } = [];

    public IShellSound? Play(string cue, float delaySeconds)
    {
        Cues.Add(cue + "@" + delaySeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return new Sound(() => Stopped.Add(cue));
    }

    public void SetEffectsVolume(float volume) { }

    public void SetMusicVolume(float volume) { }

    public void CycleQuality() { }

    public void FreezeScreen(int layer) => Screens.Add("freeze " + layer);

    public void UnfreezeScreen() => Screens.Add("unfreeze");

    /// <summary>The text entry opened last, with its two callbacks; none until one opens.</summary>
    public (Action<string> Submitted, Action Canceled)? Keyboard { get; private set; }

    public bool OpenKeyboard(Action<string> submitted, Action canceled)
    {
        Keyboard = (submitted, canceled);
        return true;
    }

    private sealed class Sound(Action stopped) : IShellSound
    {
        public void Stop() => stopped();
    }
}
