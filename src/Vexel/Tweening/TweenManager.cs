namespace Vexel.Tweening;

/// <summary>The tweens, sequences and delayed calls of one engine, advanced once per frame.</summary>
public sealed partial class TweenManager
{
    private readonly Engine _engine;

    internal TweenManager(Engine engine)
    {
        _engine = engine;
    }

    internal void Update()
    {
    }

    /// <summary>Kills every tween; with complete, each jumps to its end first.</summary>
    public int KillAll(bool complete = false) => 0;
}
