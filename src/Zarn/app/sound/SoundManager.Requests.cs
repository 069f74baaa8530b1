/*
 * Passes requests other than plays on to the current engine's back ends, in list order. Requests
 * sent through Broadcast reach each back end; those a back end can accept stop at the first true,
 * and those that return a handle stop at the first one found. Every member goes through Instance,
 * so a call without a running engine throws.
 */
using Vexel;

namespace Zarn.App.Sound;

public sealed partial class SoundManager
{
    /// <summary>The first back end's volume; 1 without one. The facade keeps none of its own.</summary>
    public static float SFXVolume
    {
        get => Instance._interfaces.Count > 0 ? Instance._interfaces[0].SFXVolume : 1f;
        // With no back end on the list the value is lost: after setting 0.4 the getter still gives
        // 1.
        set => Broadcast(b => b.SFXVolume = value);
    }

    public static float BGMVolume
    {
        get => Instance._interfaces.Count > 0 ? Instance._interfaces[0].BGMVolume : 1f;
        set => Broadcast(b => b.BGMVolume = value);
    }

    /// <summary>
    /// Any stops at the first true, so one back end at most takes the bank; an empty list gives
    /// false.
    /// </summary>
    public static bool LoadBank(string bank) => Instance._interfaces.ToArray().Any(b => b.LoadBank(bank));

    public static bool Stop(PlayInfo info) => Instance._interfaces.ToArray().Any(b => b.Stop(info));

    /// <summary>
    /// The answer is dropped, so a caller cannot tell whether a back end took the parameter.
    /// </summary>
    public static void SetGameParameter(string parameterName, float value) =>
        _ = Instance._interfaces.ToArray().Any(b => b.SetGameParameter(parameterName, value));

    public static void SetGameParameter(string parameterName, int value) =>
        _ = Instance._interfaces.ToArray().Any(b => b.SetGameParameter(parameterName, value));

    public static void SetGameParameter(string parameterName, float value, GameObject gameObject) =>
        _ = Instance._interfaces.ToArray().Any(b => b.SetGameParameter(parameterName, value, gameObject));

    public static void SetGameParameter(string parameterName, int value, GameObject gameObject) =>
        _ = Instance._interfaces.ToArray().Any(b => b.SetGameParameter(parameterName, value, gameObject));

    /// <summary>
    /// Select is lazy, so once one back end has returned a handle the later ones are not asked to
    /// make another.
    /// </summary>
    public static PlayingSound? InitSound(string soundId, Transform? emitter) =>
        Instance._interfaces.ToArray().Select(b => b.InitSound(soundId, emitter)).FirstOrDefault(s => s != null);

    public static PlayingSound? GetSound(string name) =>
        Instance._interfaces.ToArray().Select(b => b.GetSound(name)).FirstOrDefault(s => s != null);

    public static void SessionStart() => Broadcast(static b => b.SessionStart());

    public static void SessionEnd() => Broadcast(static b => b.SessionEnd());

    public static void OnSoundBankUpdated(string packageName) => Broadcast(b => b.OnSoundBankUpdated(packageName));

    /// <summary>
    /// In the default back end this empties the clip cache; handles in play stay on its list.
    /// </summary>
    public static void ReleaseSounds() => Broadcast(static b => b.ReleaseSounds());

    public static void SetGlobalState(string stateGroup, string state) =>
        Broadcast(b => b.SetGlobalState(stateGroup, state));

    public static void PostEvent(string soundEvent) => Broadcast(b => b.PostEvent(soundEvent));

    public static void PostSpecialEvent(string eventName) => Broadcast(b => b.PostSpecialEvent(eventName));

    public static void PauseAllMusic() => Broadcast(static b => b.PauseAllMusic());

    public static void ResumePausedMusic() => Broadcast(static b => b.ResumePausedMusic());

    public static void SetMusicEnabledState(bool enabled) => Broadcast(b => b.SetMusicEnabledState(enabled));

    public static void SetSfxEnabledState(bool enabled) => Broadcast(b => b.SetSfxEnabledState(enabled));

    public static void ClearAll() => Broadcast(static b => b.ClearAll());

    // A copy, so a back end that joins or leaves while a request runs does not break the walk.
    private static void Broadcast(Action<ISoundManagerInterface> action)
    {
        // A back end removed during the walk still gets this request, and one added during it does
        // not.
        foreach (var backEnd in Instance._interfaces.ToArray()) action(backEnd);
    }
}
