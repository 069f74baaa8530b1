using Zarn.Screens;

namespace Zarn.Tests.ui.screens.shared;

/// <summary>A shell that records the cues it is asked for, as "cue@delay", and knows every cue.</summary>
internal sealed class RecordingShell : IScreenShell
{
    public List<string> Cues { get; } = [];

    public string QualityName => "";

    public float StartUpProgress => 1f;

    public IShellSound? Play(string cue, float delaySeconds)
    {
        Cues.Add(cue + "@" + delaySeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return new Sound();
    }

    public void SetEffectsVolume(float volume) { }

    public void SetMusicVolume(float volume) { }

    public void CycleQuality() { }

    public void FreezeScreen(int layer) { }

    public void UnfreezeScreen() { }

    private sealed class Sound : IShellSound
    {
        public void Stop() { }
    }
}
