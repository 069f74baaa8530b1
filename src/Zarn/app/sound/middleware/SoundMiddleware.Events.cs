using Framework.Core;
using Vexel;

namespace Zarn.App.Sound.Middleware;

public sealed partial class SoundMiddleware
{
    public const uint InvalidPlayingId = 0;

    private readonly List<PlayingEvent> _playing = new();
    private uint _nextPlayingId;

    /// <summary>Posted events still sounding.</summary>
    public int PlayingCount => _playing.Count;

    private readonly Dictionary<GameObject, Stack<AudioSource>> _idleSources = new(ReferenceEqualityComparer.Instance);

    /// <summary>When set, every posted event is recorded in it, in order: name and the object it was posted
    /// on.</summary>
    public List<(string Event, GameObject? Target)>? Posted { get; set; }

    /// <summary>
    /// Posts an event on an object (none: the global object). A play event starts its clip and, with a callback,
    /// reports its end once on the main thread with the cookie and the playing id; a stop event stops that
    /// object's instances of its play event, without their callbacks. 0 when no bank has the event.
    /// </summary>
    public uint PostEvent(
        string eventName,
        GameObject? target,
        Action<object?, uint>? endOfEvent = null,
        object? cookie = null) =>
        PostEvent(string.Empty, eventName, target, endOfEvent, cookie);

    /// <summary>Posts the event named <paramref name="prefix"/> + <paramref name="name"/> without joining
    /// them.</summary>
    public uint PostEvent(
        string prefix,
        string name,
        GameObject? target,
        Action<object?, uint>? endOfEvent = null,
        object? cookie = null)
    {
        Posted?.Add((prefix + name, target));
        uint eventId = NameToId(prefix, name);
        if (!_events.TryGetValue(eventId, out var evt)) return InvalidPlayingId;
        uint playingId = ++_nextPlayingId;
        if (evt.StopsEventId != 0)
        {
            StopInstances(evt.StopsEventId, target);
            return playingId;
        }
        var clip = ClipOf(evt.Clip);
        var host = target ?? Root;
        var source = TakeSource(host);
        source.clip = clip;
        source.loop = evt.Loop;
        source.volume = VolumeOf(evt);
        source.Play();
        _playing.Add(new PlayingEvent(playingId, eventId, evt, host, source, endOfEvent, cookie));
        return playingId;
    }

    /// <summary>The frame step: ended events release their sources and report their ends.</summary>
    internal void Step()
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var instance = _playing[i];
            if (instance.Source != null && !instance.Host.IsDestroyed && instance.Source.isPlaying) continue;
            _playing.RemoveAt(i);
            GiveBack(instance);
            try
            {
                instance.EndOfEvent?.Invoke(instance.Cookie, instance.PlayingId);
            }
            catch (Exception ex)
            {
                Log.ExceptionCategory("SoundMiddleware", ex, "End of event {0} failed", instance.Event.Name);
            }
        }
    }

    private void StopInstances(uint playEventId, GameObject? target)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var instance = _playing[i];
            if (instance.EventId != playEventId || (target != null && instance.Host != target)) continue;
            _playing.RemoveAt(i);
            GiveBack(instance);
        }
    }

    // Sources are kept on their object for its next event, so a steady stream of plays makes no new ones.
    private AudioSource TakeSource(GameObject host)
    {
        if (_idleSources.TryGetValue(host, out var idle) && idle.Count > 0)
        {
            return idle.Pop();
        }
        var source = host.AddComponent<AudioSource>();
        source.playOnAwake = false;
        return source;
    }

    private void GiveBack(PlayingEvent instance)
    {
        if (instance.Host.IsDestroyed)
        {
            _idleSources.Remove(instance.Host);
            return;
        }
        // Kept enabled: switching components on and off costs the engine more than an idle source does.
        instance.Source.Stop();
        if (!_idleSources.TryGetValue(instance.Host,
            out var idle)) _idleSources[instance.Host] = idle = new Stack<AudioSource>();
        idle.Push(instance.Source);
    }

    private float VolumeOf(BankEvent evt)
    {
        float percent = _parameters[NameToId(evt.Music ? MusicVolumeParameter : SfxVolumeParameter)];
        return Math.Clamp(percent / 100f, 0f, 1f);
    }

    private AudioClip? ClipOf(string? path)
    {
        if (path == null) return null;
        if (_clips.TryGetValue(path, out var clip)) return clip;
        string full = Path.Combine(Application.streamingAssetsPath, path);
        byte[] bytes = File.Exists(full) ? File.ReadAllBytes(full) : [];
        clip = AudioClip.Decode(path, bytes);
        _clips[path] = clip;
        return clip;
    }

    private GameObject Root => SoundManagerMiddleware.globalMiddlewareRoot ?? throw new InvalidOperationException(
        "The sound middleware is not initialised.");

    private readonly record struct PlayingEvent(
        uint PlayingId,
        uint EventId,
        BankEvent Event,
        GameObject Host,
        AudioSource Source,
        Action<object?, uint>? EndOfEvent,
        object? Cookie);
}
