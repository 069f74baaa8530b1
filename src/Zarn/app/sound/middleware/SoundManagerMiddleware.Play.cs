/*
 * Carries a cue from request to release. Both Play overloads end in PlayOn, which resolves the
 * event name, takes a handle from the pool, lists it in currentSounds and posts the event through
 * PlaySound, at once or after the delay. The middleware later calls OnEndOfPlayEvent with the
 * handle and playing id, and ReleaseSound returns handle and dummy to their pools. A handle is
 * either in currentSounds or in playingSoundsPool, and releasing depends on that. Bank reloading
 * for content packages is handled here too.
 */
using Framework.Core;
using Vexel;

namespace Zarn.App.Sound.Middleware;

public sealed partial class SoundManagerMiddleware
{
    public PlayingSound? Play(string soundId, bool multipleInstances, Transform? emitter, float delay) =>
        PlayOn(soundId, multipleInstances, emitter, delay, dummy: null);

    /// <summary>Plays on a pooled dummy emitter moved to <paramref name="pos"/>.</summary>
    public PlayingSound? Play(string soundId, bool multipleInstances, Vector3 pos, float delay)
    {
        // The dummy is owed back to the pool: PlayOn returns it when nothing starts, otherwise
        // ReleaseSound does when the handle ends.
        var dummy = dummyEmitterPool.Get();
        dummy.name = "Dummy " + soundId;
        dummy.transform.position = pos;
        return PlayOn(soundId, multipleInstances, dummy.transform, delay, dummy);
    }

    private PlayingSound PlayOn(string soundId, bool multipleInstances, Transform? emitter, float delay,
        GameObject? dummy)
    {
        // Done before the switches are set, so that they land on the object the event is posted
        // on.
        emitter ??= SoundManager.mainCameraFollower;
        string name = EventNameAndSwitches(soundId, emitter);
        // An empty event name yields the shared silent handle. Otherwise, unless multiple
        // instances are allowed, a handle already listed under that name is reused, even one still
        // waiting for its delay.
        PlayingSoundMiddleware? shared = string.IsNullOrEmpty(name) ? emptySound
            : multipleInstances ? null : FirstNamed(name);
        if (shared != null)
        {
            // A dummy taken for a play that starts nothing goes straight back.
            dummyEmitterPool.Dispose(dummy);
            return shared;
        }
        if (emitter != null) PrepareEmitter(emitter.gameObject);
        var handle = playingSoundsPool.Count > 0 ? playingSoundsPool.Pop() : new PlayingSoundMiddleware();
        handle.owner = this;
        // Clears the id of the handle's previous cue and keeps IsValid false until PlaySound posts
        // the event, so a Stop during the delay does nothing. IsPlaying, however, answers true
        // from here on.
        handle.playId = PlayingSoundMiddleware.NotStarted;
        handle.name = name;
        handle.emitter = emitter;
        handle.isPlaying = true;
        // Must come before PlaySound, which ignores a handle that is not in this list.
        currentSounds.Add(handle);
        if (delay <= 0f) PlaySound(name, emitter, handle);
        else scheduler.Invoke(delay, PlaySound, name, emitter, handle);
        if (SoundManager.debugMode) Log.TraceCategory(Category, "Playing: " + name);
        return handle;
    }

    /// <summary>
    /// A cue without a record uses its own id as the event name; a record without a middleware name
    /// gives the empty text, which PlayOn turns into the silent handle.
    /// </summary>
    private string EventNameAndSwitches(string soundId, Transform? emitter)
    {
        var record = SoundManager.Data?.Get(soundId);
        if (record == null) return soundId;
        string name = record.MiddlewareName ?? string.Empty;
        if (emitter != null && record.SwitchGroup != null)
        {
            string[] groups = record.SwitchGroup.Split(',');
            string[] states = (record.Switch ?? string.Empty).Split(',');
            // Groups and states pair by position: "A,B" with "x,y" sets A to x and B to y. When
            // the counts differ, no switch is set.
            if (record.Switch != null && groups.Length == states.Length)
            {
                for (int i = 0; i < groups.Length; i++)
                {
                    SoundMiddleware.Instance.SetSwitch(groups[i], states[i], emitter.gameObject);
                }
            }
        }
        return name;
    }

    private static void PrepareEmitter(GameObject target)
    {
        var component = target.GetComponent<MiddlewareEmitter>() ?? target.AddComponent<MiddlewareEmitter>();
        component.enableEnvironmentalEffects = false;
    }

    private void PlaySound(string name, Transform? emitter, PlayingSoundMiddleware handle)
    {
        // A handle released before its delayed start has been handed on; it must not start for its old cue.
        if (!currentSounds.Contains(handle) || handle.name != name) return;
        // The id is stored before any end can be reported, because ends come from the middleware's
        // frame step and not from inside PostEvent.
        handle.playId = SoundMiddleware.Instance.PostEvent("Play_", name, emitter?.gameObject, _onEndOfPlayEvent,
            handle);
    }

    // Handles are pooled: one released early may already serve another cue, so only the play that ended is
    // given back, never whatever the handle follows now.
    private void OnEndOfPlayEvent(object? cookie, uint playingId)
    {
        if (cookie is PlayingSoundMiddleware handle && handle.playId == playingId) ReleaseSound(handle);
    }

    public bool Stop(PlayInfo info)
    {
        // Without an emitter the target is null, and the stop event then ends the play event's
        // instances on all objects.
        string name = info.Data?.MiddlewareName ?? info.ClipName;
        var target = info.Emitter?.gameObject;
        if (target != null) PrepareEmitter(target);
        SoundMiddleware.Instance.PostEvent("Stop_", name, target);
        return true;
    }

    public PlayingSound? GetSound(string name) => FirstNamed(SoundManager.Data?.Get(name)?.MiddlewareName ?? name);

    /// <summary>
    /// Searches in order of play, so the oldest handle of that name is found.
    /// </summary>
    private PlayingSoundMiddleware? FirstNamed(string name)
    {
        foreach (var sound in currentSounds)
        {
            if (sound.name == name) return sound;
        }
        return null;
    }

    /// <summary>Gives a handle of this back end back to its pool, with its dummy emitter if it had one.</summary>
    public void ReleaseSound(PlayingSound sound)
    {
        // Remove answers false for a handle already given back, so a second release cannot push it
        // into the pool twice.
        if (sound is not PlayingSoundMiddleware handle || handle.owner != this || !currentSounds.Remove(handle)) return;
        if (handle.emitter != null) dummyEmitterPool.Dispose(handle.emitter.gameObject);
        handle.emitter = null;
        // Makes the handle invalid, so calls from a holder that kept it do nothing until it is
        // taken for another cue.
        handle.playId = PlayingSoundMiddleware.NotStarted;
        handle.isPlaying = false;
        playingSoundsPool.Push(handle);
    }

    public void DiscardSound(PlayingSound sound) => ReleaseSound(sound);

    public void OnSoundBankUpdated(string packageName)
    {
        if (!packageSoundsList.TryGetValue(packageName, out var banks)) return;
        foreach (string bank in banks) SoundMiddleware.Instance.LoadBank(GetPatchedBankName(bank), out _);
    }

    /// <summary>
    /// Gives the name to load for a bank that a package has replaced: if "Main.bnk" is really
    /// installed as "Main_2.bnk", the answer is "Main_2". It is empty when there is no replacement.
    /// </summary>
    public static string GetPatchedBankName(string name)
    {
        var middleware = SoundMiddleware.Instance;
        string path = SoundMiddleware.FixSlashes(Path.Combine(middleware.GetBasePath(),
            middleware.GetPlatformName() + "/" + name + ".bnk"));
        string real = GetRealPath(path);
        return real.Length == 0 ? string.Empty : Path.GetFileNameWithoutExtension(real);
    }
}
