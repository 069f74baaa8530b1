using Framework.Core;
using QuorData;

namespace Zarn.Game;

/// <summary>
/// The sound facade as a tutorial's dialogs use it. The shell installs its sound manager; until then cues go
/// through the models' shell services and music requests are traced.
/// </summary>
public interface ITutorialSound
{
    void PlayCue(string soundId);

    /// <summary>Pauses all music and plays the named music; returns what <see cref="StopMusic"/> stops.</summary>
    object? PlayMusic(string soundId);

    void StopMusic(object music);

    /// <summary>Resumes the music paused for the tutorial.</summary>
    void ResumePausedMusic();

    void SetGlobalState(string? group, string? state);
}

/// <summary>The sound a tutorial has before the shell installs its own.</summary>
internal sealed class TracedTutorialSound : ITutorialSound
{
    public void PlayCue(string soundId) => ModelShell.PlaySound(soundId, 0f);

    public object? PlayMusic(string soundId)
    {
        Log.TraceCategory("Sound", "Music {0}", soundId);
        return soundId;
    }

    public void StopMusic(object music) => Log.TraceCategory("Sound", "Stop music {0}", music);

    public void ResumePausedMusic() => Log.TraceCategory("Sound", "Resume music");

    public void SetGlobalState(string? group, string? state) =>
        Log.TraceCategory("Sound", "State {0} {1}", group, state);
}
