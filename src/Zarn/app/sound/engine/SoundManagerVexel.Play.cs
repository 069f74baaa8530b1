/*
 * Turns a clip list into a sounding source. PlayClipClist picks a clip, drops the play when the
 * point is out of hearing, borrows a source through FreeFollower, sets it up with Configure and
 * starts it. The target stored on the follower is what the frame step uses to keep the source
 * moving with its object. The returned handle also joins _handles, where LateUpdate steps its
 * fades and drops it once it has none.
 */
using Vexel;
using Random = Vexel.Random;

namespace Zarn.App.Sound.EngineAudio;

public sealed partial class SoundManagerVexel
{
    /// <summary>
    /// Plays one clip of the list (never the same one twice in a row when it has several) on a free pooled
    /// source; none for a list without clips or a point beyond its hearing range from an active listener.
    /// </summary>
    public PlayingSound? PlayClipClist(AudioClipList list, Transform? emitter, Vector3 pos, float delay)
    {
        if (list.list.Length == 0) return null;
        int index = list.lastIndex;
        // A single clip skips the redraw: the draw could only give 0, so the loop would not end.
        if (list.list.Length > 1)
        {
            while (index == list.lastIndex) index = Random.Range(0, list.list.Length);
        }
        // Stored before the range check, so a play dropped for distance still counts as the last
        // one.
        list.lastIndex = index;
        audioListener ??= AudioListener.Active;
        // The emitter overload of Play passes Vector3.zero, so a zero position is read here as "no
        // position given".
        if (pos == Vector3.zero && SoundManager.mainCameraFollower != null && list.toFollow != null && emitter != null)
        {
            emitter = SoundManager.mainCameraFollower;
        }
        // Without an active listener there is nothing to measure from, and the clip plays at any
        // distance.
        if (audioListener != null && audioListener.gameObject.activeInHierarchy)
        {
            Vector3 point = list.toFollow != null ? list.toFollow.position : pos;
            if (Vector3.Distance(point, audioListener.transform.position) > list.range.y) return null;
        }
        var follower = FreeFollower();
        var source = follower.audio;
        var clip = list.list[index];
        if (source.clip != clip) source.clip = clip;
        source.transform.position = list.toFollow != null ? list.toFollow.position : pos;
        follower.toFollow = emitter ?? list.toFollow;
        Configure(source, list);
        source.PlayDelayed(list.delay + delay);
        var handle = new PlayingSoundClipList(this, list, source);
        _handles.Add(handle);
        return handle;
    }

    private AudioFollower FreeFollower()
    {
        AudioFollower? chosen = null;
        foreach (var follower in SFXPool)
        {
            // There is no early exit, so the last free source in the pool is taken; the pool grows
            // only when none is free.
            if (!follower.audio.isPlaying || follower.audio.clip == null) chosen = follower;
        }
        if (chosen != null) return chosen;
        var source = CopyTemplate();
        source.gameObject.name = audioSourcePrefab?.name ?? "AudioSource";
        chosen = new AudioFollower(source);
        SFXPool.Add(chosen);
        return chosen;
    }

    private void Configure(AudioSource source, AudioClipList list)
    {
        // The integer draw leaves out its upper bound, as the clip index draw relies on, so
        // priority 128 becomes 112 to 143.
        source.priority = list.priority + Random.Range(-16, 16);
        source.volume = list.volume;
        source.minDistance = list.range.x;
        source.maxDistance = list.range.y;
        source.spatialBlend = list.spatialBlend;
        source.rolloffMode = list.rolloffMode;
        source.bypassReverbZones = list.bypassReverbZones;
        source.outputAudioMixerGroup = list.mixerGroup ?? defaultMixerGroup;
        source.pitch = Random.Range(list.pitchRange.x, list.pitchRange.y);
    }
}
