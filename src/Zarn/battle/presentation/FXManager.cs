using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// Plays the battle's particle effects by name. Its children are the effects, one shared effect per name: a call
/// moves, turns, scales or resizes that effect in place (the changes stay for the next call) and plays it or emits
/// from it. A name the table lacks does nothing.
/// </summary>
public sealed partial class FXManager : MonoSingleton<FXManager>
{
    public const string FXObjectsPool = "FXObjectsPool";

    public readonly Dictionary<string, ParticleSystem> particles = new(StringComparer.Ordinal);

    /// <summary>The node whose children <see cref="ClearPool"/> gives back to the clone pool.</summary>
    public Transform? pool;

    private bool _filled;

    /// <summary>Raised when an effect of the table is played or emitted by name: its name and where.</summary>
    public event Action<string, Vector3>? Shown;

    protected override void Start() => Fill();

    /// <summary>
    /// Fills the table once from the direct children: their effects stop looping, each child is switched on and
    /// its own effect is entered under its name. A second child of the same name keeps the first and is reported.
    /// </summary>
    public void Fill()
    {
        if (_filled) return;
        _filled = true;
        var children = new List<Transform>();
        for (int i = 0; i < transform.childCount; i++) children.Add(transform.GetChild(i));
        foreach (Transform child in children)
            if (child.GetComponent<ParticleSystem>())
                foreach (ParticleSystem effect in child.GetComponentsInChildren<ParticleSystem>()) effect.main.loop = false;
        foreach (Transform child in children)
        {
            child.gameObject.SetActive(true);
            if (child.GetComponent<ParticleSystem>() is not { } own) continue;
            if (!particles.TryAdd(child.name, own))
            {
                EngineConsole.Warning($"FXManager: a second effect named '{child.name}' is ignored");
                continue;
            }
            // Each effect is shared by every shot and hit of the battle: its crowd peaks whenever the fight does.
            foreach (ParticleSystem effect in child.GetComponentsInChildren<ParticleSystem>()) effect.ReserveParticles();
        }
    }

    /// <summary>Places the animator's object at pos and fires the trigger.</summary>
    public void PlayTriggerAtPos(Vector3 pos, Animator anim, string trigger)
    {
        anim.transform.position = pos;
        anim.SetTrigger(trigger);
    }

    public void PlayTriggerAtPos(Transform pos, Animator anim, string trigger) =>
        PlayTriggerAtPos(pos.position, anim, trigger);

    /// <summary>Gives every child of the pool node back to "FXObjectsPool".</summary>
    public void ClearPool()
    {
        if (pool) pool!.RecycleChildren(FXObjectsPool, 20);
    }

    private ParticleSystem? Find(string name) => particles.GetValueOrDefault(name);

    private static void Scale(ParticleSystem p, float s) => p.transform.localScale = new Vector3(s, s, s);

    private static void Sizes(ParticleSystem p, float x, float y, float z)
    {
        ParticleSystem.MainModule main = p.main;
        if (!main.startSize3D)
            (main.startSizeX, main.startSizeY, main.startSizeZ) = (main.startSize, main.startSize, main.startSize);
        main.startSize3D = true;
        if (x > 0f) main.startSizeX = x;
        if (y > 0f) main.startSizeY = y;
        if (z > 0f) main.startSizeZ = z;
    }
}
