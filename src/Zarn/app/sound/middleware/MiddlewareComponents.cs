using Vexel;

namespace Zarn.App.Sound.Middleware;

/// <summary>Brings the middleware up on its object and runs its frame step: ends of events are reported here.</summary>
public sealed class MiddlewareInitializer : Behaviour
{
    protected override void LateUpdate() => SoundMiddleware.Instance.Step();
}

/// <summary>Marks the object whose destruction shuts the middleware down; nothing to free in the stand-in.</summary>
public sealed class MiddlewareTerminator : Behaviour
{
}

/// <summary>The middleware's ears: an engine listener on the same object.</summary>
public sealed class MiddlewareListener : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<AudioListener>() == null) gameObject.AddComponent<AudioListener>();
    }
}

/// <summary>The per-object component of the middleware: switches set on the object and its environment flag.</summary>
public sealed class MiddlewareEmitter : Behaviour
{
    public bool enableEnvironmentalEffects = true;

    public Dictionary<string, string> Switches { get; } = new(StringComparer.Ordinal);
}
