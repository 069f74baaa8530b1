/*
 * Carries one play's settings to the source that plays it, starting from the constructor's neutral
 * values, which the factories override: music loops at pan level 0, while a sound gets 0.3 and is
 * marked for release at its end.
 */
using Framework.Data;
using Vexel;

namespace Zarn.App.Sound;

/// <summary>How to play one cue: its record or clip, where, how loud, how positioned, looping or
/// auto-released.</summary>
public struct PlayInfo
{
    public SoundData? Data;
    public string ClipName;
    public Transform? Emitter;
    /// <summary>
    /// Capped at 1 when a source is set up, so 1.5 becomes 1.
    /// </summary>
    public float Volume;
    public float PanLevel;
    public bool Loop;
    public bool AutoRelease;

    public PlayInfo(string name)
    {
        Data = null;
        ClipName = name;
        Emitter = null;
        Volume = 1f;
        PanLevel = 1f;
        Loop = false;
        AutoRelease = false;
    }

    public PlayInfo(SoundData data)
        : this(string.Empty)
    {
        Data = data;
    }

    public static PlayInfo CreateMusicInfo(string name) => new(name) { PanLevel = 0f, Loop = true };

    public static PlayInfo CreateSoundInfo(string name) => new(name) { PanLevel = 0.3f, AutoRelease = true };

    public static PlayInfo CreateSoundInfo(SoundData data) => new(data) { PanLevel = 0.3f, AutoRelease = true };
}
