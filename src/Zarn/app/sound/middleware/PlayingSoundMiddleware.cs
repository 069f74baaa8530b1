using Framework.Core;
using Vexel;

namespace Zarn.App.Sound.Middleware;

/// <summary>
/// A cue posted to the middleware, followed until the middleware reports its end. It is valid while it has an
/// emitter and has started; every operation on an invalid handle does nothing. Fades only start or stop: their
/// duration, target and callback are not used.
/// </summary>
public sealed class PlayingSoundMiddleware : PlayingSound
{
    public const uint NotStarted = 0xFFFFFFFF;

    public bool isPlaying;
    public Transform? emitter;
    public uint playId;

    public PlayingSoundMiddleware()
    {
    }

    public PlayingSoundMiddleware(ISoundManagerInterface? owner, string? name, Transform? emitter)
    {
        this.owner = owner;
        this.name = name;
        this.emitter = emitter ?? SoundManagerMiddleware.globalMiddlewareRoot?.transform;
    }

    public bool IsValid => emitter != null && playId != NotStarted;

    public override void Play()
    {
        if (!IsValid) return;
        SoundMiddleware.Instance.PostEvent("Play_", name ?? string.Empty, emitter!.gameObject);
        isPlaying = true;
    }

    public override void FadeIn(float duration, float to, Action? callback) => Play();

    public override void Stop()
    {
        if (!IsValid) return;
        if (SoundManager.debugMode) Log.TraceCategory(SoundManager.LogId, "Stopped: " + name);
        SoundMiddleware.Instance.PostEvent("Stop_", name ?? string.Empty, emitter!.gameObject);
        isPlaying = false;
    }

    public override void FadeOut(float duration, float to, Action? callback)
    {
        if (!IsValid) return;
        SoundMiddleware.Instance.PostEvent("Stop_", name ?? string.Empty, emitter!.gameObject);
        isPlaying = false;
    }

    public override void ChangeState(string newState)
    {
        if (IsValid) SoundMiddleware.Instance.SetState(name + "_State", newState);
    }

    public override void Release() => Discard();

    public override void Discard()
    {
        if (!IsValid) return;
        Stop();
        owner?.ReleaseSound(this);
    }

    public override bool IsPlaying() => isPlaying;
}
