using System.Runtime.CompilerServices;
using Framework.Core;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Debug;

/// <summary>
/// Static batching for the object and its active descendants. This renderer draws each mesh as it stands and has
/// no batches to build, so a bake only says so, once per run.
/// </summary>
public sealed class BakeMesh : Behaviour
{
    private static readonly WorldLocal<StrongBox<bool>> _told = new(static () => new StrongBox<bool>(false));

    public void Bake()
    {
        if (_told.Value.Value) return;
        _told.Value.Value = true;
        Log.Trace("BakeMesh: this renderer has no static batches; nothing to combine");
    }
}

/// <summary>Lines test targets up against a weapon's acquisition cone: each target at its z is moved in x to the
/// cone's edge.</summary>
public sealed class ArsenalTools : Behaviour
{
    public Transform[] targetsToAjust = [];
    public Weapon? toTestOn;

    public void Ajust()
    {
        if (!toTestOn) return;
        Weapon weapon = toTestOn!;
        Transform origin = weapon.transform.parent ?? weapon.transform;
        foreach (Transform target in targetsToAjust)
        {
            if (!target) continue;
            Vector3 at = target.position;
            float r = MathHelper.Remap(at.z, 0f, Weapon.AcquisitionConeMaxRange, weapon.data.acquisitionCone.x,
                weapon.data.acquisitionCone.y);
            Bounds b = VexelHelper.CalculateBoundsRecursively(target, Physics.AllLayers);
            target.position = new Vector3(origin.position.x - r - b.extents.x, at.y, at.z);
        }
    }
}

/// <summary>A list of calls set in code or by a scene builder, run in order.</summary>
public sealed class SceneEventList
{
    public List<Action> calls = [];

    public void Invoke()
    {
        foreach (Action call in calls) call();
    }
}

/// <summary>Plays one of several configured event lists, as animation events and controls ask.</summary>
public sealed class EventArray : Behaviour
{
    public SceneEventList[] events = [];

    public void PlayEvents(int i)
    {
        if (i >= 0 && i < events.Length) events[i]?.Invoke();
    }
}

/// <summary>Makes the scene that holds its object the active one when it starts.</summary>
public sealed class SetSceneToActive : Behaviour
{
    protected override void Start() => Vexel.SceneManager.SetActiveScene(gameObject.scene);
}

/// <summary>A keyboard tester: A makes every active weapon shoot, Z stops them, R stops them and reloads.</summary>
public sealed class TestWeapons : Behaviour
{
    public const float ReloadDelaySeconds = 0.1f;

    protected override void Update()
    {
        // The first of the three keys pressed this frame counts.
        bool shoot = Input.GetKeyDown(KeyCode.A), stop = Input.GetKeyDown(KeyCode.Z);
        if (!shoot && !stop && !Input.GetKeyDown(KeyCode.R)) return;
        foreach (Weapon weapon in FindObjectsOfType<Weapon>())
        {
            if (!weapon.gameObject.activeInHierarchy) continue;
            weapon.Shoot = shoot;
            if (!shoot && !stop) weapon.Reload(ReloadDelaySeconds);
        }
    }
}

/// <summary>Kept on rigs for the editor; does nothing at run time.</summary>
public sealed class ArmatureRemapper : Behaviour
{
}
