namespace Vexel;

public sealed partial class ParticleSystem
{
    /// <summary>Where particles are emitted from.</summary>
    public ShapeModule shape { get; } = new();

    /// <summary>Starts this system's run and, with withChildren, every system below it.</summary>
    public void Play(bool withChildren)
    {
        if (!withChildren)
        {
            Play();
            return;
        }
        foreach (ParticleSystem system in Tree()) system.Play();
    }

    /// <summary>Stops emitting here and, with withChildren, in every system below it.</summary>
    public void Stop(bool withChildren)
    {
        if (!withChildren)
        {
            Stop();
            return;
        }
        foreach (ParticleSystem system in Tree()) system.Stop();
    }

    // Kept for the next call: an effect played again and again (an explosion) then walks its tree without garbage.
    private List<ParticleSystem>? _tree;

    private List<ParticleSystem> Tree()
    {
        GetComponentsInChildren(false, _tree ??= new List<ParticleSystem>());
        return _tree;
    }
}
