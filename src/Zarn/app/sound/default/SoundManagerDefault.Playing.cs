/*
 * Starts and ends plays on pooled sources. A loaded clip arrives in PlaySoundCallback, which
 * caches it and calls StartSound; a cached clip goes to StartSound directly. A handle is on
 * _playingSounds from StartSound until ReleaseSound, which undoes the same steps: source, emitter
 * count, list entry, handle.
 */
using Framework.AssetManagement;
using Framework.Core;
using Vexel;

namespace Zarn.App.Sound.Defaults;

public sealed partial class SoundManagerDefault
{
    /// <summary>Gives a handle's source back to the pool under the root, and the handle to its pool.</summary>
    public void ReleaseSound(PlayingSound sound)
    {
        // A handle already released, or still waiting for its clip, is not on the list and is
        // ignored; otherwise a second release would pool it twice.
        if (sound is not PlayingSoundDefault handle || !_playingSounds.Contains(handle)) return;
        var source = handle.Source;
        if (source != null)
        {
            // Read before the move to the root, which would lose the emitter whose count must
            // drop.
            var parent = source.transform.parent;
            source.Stop();
            source.clip = null;
            source.gameObject.name = AvailableSound;
            source.transform.SetParent(_root.transform, false);
            source.gameObject.SetActive(false);
            source.GetComponent<SoundItem>()!.PlayingSound = null;
            var emitter = parent?.GetComponent<SoundEmitterBehaviour>();
            // With two sounds on an emitter, the first release leaves 1 and the second reaches 0
            // and removes the behaviour.
            if (emitter != null && --emitter.RefCount <= 0) EngineObject.Destroy(emitter);
            _sourcePool.Push(source);
        }
        int index = _playingSounds.IndexOf(handle);
        // The last handle fills the gap, so order is not kept: releasing A from A, B, C leaves C,
        // B.
        _playingSounds[index] = _playingSounds[^1];
        _playingSounds.RemoveAt(_playingSounds.Count - 1);
        GiveBack(handle);
    }

    private void PlaySoundCallback(object? result, PlayInfo info, PlayingSoundDefault handle)
    {
        var clip = result as AudioClip ?? Decode(info.ClipName, result);
        if (clip == null)
        {
            // Nothing to play: the handle goes back, as its caller can never hear it.
            Log.WarningCategory(SoundManager.LogId, "Sound {0} could not be loaded", info.ClipName);
            GiveBack(handle);
            return;
        }
        // Two plays of one uncached clip each load it; the later arrival gives its load back and
        // plays the cached clip, leaving one load for ReleaseSounds.
        if (_soundsMap.ContainsKey(info.ClipName)) AssetManager.Instance?.Release(info.ClipName);
        else _soundsMap[info.ClipName] = clip;
        StartSound(_soundsMap[info.ClipName], handle, info);
    }

    private void StartSound(AudioClip clip, PlayingSoundDefault handle, PlayInfo info)
    {
        Transform parent = info.Emitter ?? _cameraRoot?.transform ?? _root.transform;
        if (info.Emitter != null && parent.GetComponent<SoundEmitterBehaviour>() == null)
        {
            parent.gameObject.AddComponent<SoundEmitterBehaviour>();
        }
        var emitter = parent.GetComponent<SoundEmitterBehaviour>();
        if (emitter != null) emitter.RefCount++;
        var source = _sourcePool.Count > 0 ? _sourcePool.Pop() : CreateAudioSource();
        source.GetComponent<SoundItem>()!.PlayingSound = handle;
        _playingSounds.Add(handle);
        // Comes last because it activates the object and starts playback, when the item must
        // already know its handle.
        handle.Initialize(source, clip, info, parent);
    }

    private static AudioClip? Decode(string id, object? raw)
    {
        if (raw == null) return null;
        try
        {
            var clip = AudioClip.Decode(id, raw as byte[] ?? ProcessorHelper.GetBytes(raw));
            // A clip without samples counts as a failed load, like one that cannot be decoded.
            return clip.samples > 0 ? clip : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
