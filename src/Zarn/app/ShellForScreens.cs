/*
 * Forwards screen requests to services looked up at each call; the only thing it keeps is the
 * delegate that finds the main object, which may return null.
 */
using Zarn.App.Rendering;
using Zarn.App.Sound;
using Zarn.Screens;

namespace Zarn.App;

/// <summary>The application shell as the screens see it, over the world's sound, quality, freeze and keyboard
/// services.</summary>
public sealed class ShellForScreens(Func<MainBase?> main) : IScreenShell
{
    public string QualityName => QualitySettingsManager.Instance?.currentQualityName ?? "";

    /// <summary>
    /// Without a main object or a queue this reads 1, the same as finished, so a progress display
    /// does not stall at zero.
    /// </summary>
    public float StartUpProgress => main()?.initializationQueue?.Progress ?? 1f;

    public string? StartUpTaskName => main()?.initializationQueue?.CurrentTask?.Name;

    /// <summary>
    /// Null when the sound manager returns no sound, so callers must check before stopping it.
    /// </summary>
    public IShellSound? Play(string cue, float delaySeconds) =>
        SoundManager.Play(cue, delaySeconds) is { } sound ? new Playing(sound) : null;

    public void SetEffectsVolume(float volume) => SoundManager.SFXVolume = volume;

    public void SetMusicVolume(float volume) => SoundManager.BGMVolume = volume;

    public void CycleQuality() => QualitySettingsManager.Instance?.CycleQualityLevels();

    public void FreezeScreen(int layer) => GraphicHelper.FreezeScreen(layer);

    public void UnfreezeScreen() => GraphicHelper.UnfreezeScreen();

    /// <summary>
    /// The result tells only whether Open returned a keyboard; the outcome goes to the two
    /// callbacks.
    /// </summary>
    public bool OpenKeyboard(Action<string> submitted, Action canceled) =>
        MobileKeyboardHelper.Open(submitted, canceled, null) is not null;

    private sealed class Playing(PlayingSound sound) : IShellSound
    {
        public void Stop() => sound.Stop();
    }
}
