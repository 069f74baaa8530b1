using Vexel;

namespace Framework.Core;

/// <summary>
/// Removes its object once <see cref="Delay"/> seconds of game time have run out: its callers put it on
/// short-lived objects (reward flights, path walks) with the time after which they are no longer needed.
/// </summary>
public sealed class TimedDestruction : Behaviour
{
    public float Delay = 5f;

    private float _elapsed;

    /// <summary>Attaches one to obj with that delay and returns it; none for no object.</summary>
    public static TimedDestruction? Register(GameObject? obj, float delay)
    {
        if (!obj) return null;
        TimedDestruction timer = obj!.AddComponent<TimedDestruction>();
        timer.Delay = delay;
        return timer;
    }

    protected override void Update()
    {
        _elapsed += Time.deltaTime;
        if (_elapsed >= Delay) Destroy(gameObject);
    }
}
