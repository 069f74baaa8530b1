namespace Zarn.Screens;

/// <summary>
/// What the screens ask of the application shell above them: sound cues and volumes, the quality levels, the
/// screen freeze and the start-up queue's progress. The composition root fills one per world.
/// </summary>
public interface IScreenShell
{
    /// <summary>Plays a cue once after a delay in seconds; null when no sound back end knows the cue.</summary>
    IShellSound? Play(string cue, float delaySeconds);

    /// <summary>The volume of the sound effects, 0 to 100.</summary>
    void SetEffectsVolume(float volume);

    /// <summary>The volume of the music, 0 to 100.</summary>
    void SetMusicVolume(float volume);

    /// <summary>Moves to the next quality level, wrapping after the last, and applies it.</summary>
    void CycleQuality();

    /// <summary>The name of the current quality level.</summary>
    string QualityName { get; }

    /// <summary>Shows a blurred still of the current view on that layer, behind the screens above it.</summary>
    void FreezeScreen(int layer);

    /// <summary>Ends a freeze; nothing when none runs.</summary>
    void UnfreezeScreen();

    /// <summary>The start-up queue's progress, 0 to 1; 1 once no queue runs.</summary>
    float StartUpProgress { get; }

    /// <summary>The name of the start-up task that runs; none between tasks and once no queue runs.</summary>
    string? StartUpTaskName { get; }

    /// <summary>Opens the device's text entry: later exactly one callback fires, submitted with the text or
    /// canceled. False, and no callback ever, while another entry is open.</summary>
    bool OpenKeyboard(Action<string> submitted, Action canceled);
}

/// <summary>A cue that <see cref="IScreenShell.Play"/> started.</summary>
public interface IShellSound
{
    void Stop();
}
