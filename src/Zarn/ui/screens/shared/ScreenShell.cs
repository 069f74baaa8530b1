using Framework.Core;

namespace Zarn.Screens;

/// <summary>
/// The screens' one door to the application shell, per world. Until the shell fills it, a cue is logged and
/// gives none, and everything else does nothing.
/// </summary>
public static class ScreenShell
{
    private static readonly WorldLocal<Holder> _worlds = new(static () => new Holder());

    /// <summary>The current world's shell; setting null goes back to the unfilled one.</summary>
    public static IScreenShell Current
    {
        get => _worlds.Value.Shell;
        set => _worlds.Value.Shell = value ?? Unfilled.Instance;
    }

    public static IShellSound? Play(string cue, float delaySeconds = 0f) => Current.Play(cue, delaySeconds);

    private sealed class Holder
    {
        public IScreenShell Shell = Unfilled.Instance;
    }

    private sealed class Unfilled : IScreenShell
    {
        public static readonly Unfilled Instance = new();

        public string QualityName => "";

        public float StartUpProgress => 1f;

        public string? StartUpTaskName => null;

        public IShellSound? Play(string cue, float delaySeconds)
        {
            Log.TraceCategory("Sound", "Play {0} after {1}s", cue, delaySeconds);
            return null;
        }

        public void SetEffectsVolume(float volume) { }

        public void SetMusicVolume(float volume) { }

        public void CycleQuality() { }

        public void FreezeScreen(int layer) { }

        public void UnfreezeScreen() { }

        public bool OpenKeyboard(Action<string> submitted, Action canceled) => false;
    }
}
