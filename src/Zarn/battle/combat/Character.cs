using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// The root of a unit's visible body: references into the model (animator, IK rig, hands and feet, the world
/// muzzle and its flash, hit boxes, renderers, the ability's objects), the body's head height and third-person
/// camera place, and the switches for muzzle colours, ability objects, IK and the dance pose.
/// </summary>
public sealed partial class Character : Behaviour
{
    public const string HitboxesName = "Hitboxes";
    public const string WorldMuzzleName = "WorldMuzzle";
    public const string ShootStateName = "Shoot";

    public bool humanoid = true;
    public Transform? rightHand;
    public Transform? leftHand;
    public Transform? rightFoot;
    public Transform? leftFoot;
    public Renderer[] worldRenderers = [];
    public Animator? animator;
    public int shootLayer;
    public BipedIK? bipedIk;
    public Transform? worldMuzzle;
    public ParticleSystem? worldMuzzleEmitter;
    public Transform? hitboxesContainer;
    public Collider[] hitboxes = [];
    public GameObject[] abilityObjects = [];
    public bool inverse;
    public float headHeight = 1.575f;
    public Vector3 thirdPersonCameraPosition = new(0.75f, 0.12f, -2.04f);

    /// <summary>The outline around this body, in its unit's axes: the centre and the unit capsule's scale (a capsule
    /// is 1 wide and 2 tall), taken by the unit that wears the body.</summary>
    public Vector3 outlineCenter = new(0f, 1f, 0f);
    public Vector3 outlineSize = new(0.9f, 1.05f, 0.9f);

    /// <summary>The IK position weights saved while IK is off.</summary>
    public readonly Dictionary<IKSolver, float> ikSolverInitWeightValues = new(ReferenceEqualityComparer.Instance);

    public int shootStateID;
    public bool hasShootState;

    /// <summary>The start colours the muzzle flash's particle systems had at creation.</summary>
    public readonly Dictionary<ParticleSystem, Color> orignialColors = new(ReferenceEqualityComparer.Instance);

    public bool switchDance;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        SwitchAbility(false);
        shootStateID = Animator.StringToHash(ShootStateName);
        hasShootState = animator && animator!.HasState(shootLayer, shootStateID);
        if (!worldMuzzleEmitter) return;
        foreach (var system in worldMuzzleEmitter!.GetComponentsInChildren<ParticleSystem>(true))
            orignialColors[system] = system.main.startColor;
    }

    /// <summary>
    /// The muzzle flash in the battle's red muzzle colour, each particle system keeping its own alpha, or in its
    /// recorded colours; nothing without an emitter.
    /// </summary>
    public void SwitchColors(bool _enemy)
    {
        if (!worldMuzzleEmitter) return;
        Color red = GameplayManager.Instance?.redColorForMuzzles ?? Color.red;
        foreach (var (system, original) in orignialColors)
        {
            if (!system) continue;
            system.main.startColor = _enemy
                ? new Color(red.r, red.g, red.b, system.main.startColor.a)
                : original;
        }
    }

    /// <summary>The ability objects for the ability on or off; <see cref="inverse"/> flips which shows.</summary>
    public void SwitchAbility(bool _value)
    {
        bool wanted = inverse ? !_value : _value;
        foreach (var item in abilityObjects)
        {
            if (item && item.activeSelf != wanted) item.SetActive(wanted);
        }
    }

    /// <summary>
    /// IK off saves each solver's weight (replacing an earlier save) and zeroes it; IK on gives a saved weight
    /// back. A second switch-off in a row saves the 0 of the first, so the weights stay 0 afterwards.
    /// </summary>
    public void SwicthIK(bool _value)
    {
        if (!bipedIk) return;
        foreach (IKSolver solver in bipedIk!)
        {
            if (!_value)
            {
                ikSolverInitWeightValues[solver] = solver.IKPositionWeight;
                solver.IKPositionWeight = 0f;
            }
            else if (ikSolverInitWeightValues.TryGetValue(solver, out float weight))
            {
                solver.IKPositionWeight = weight;
            }
        }
    }

    /// <summary>The dance pose: IK off, layer 1 weighed 0 (when there is one) and "Dance" set while dancing.</summary>
    public void SwitchDance(bool _value)
    {
        SwicthIK(!_value);
        if (!animator) return;
        if (animator!.layerCount >= 2) animator.SetLayerWeight(1, _value ? 0f : 1f);
        animator.SetBool("Dance", _value);
    }

    /// <summary>The editor's dance toggle.</summary>
    public void DanceEditor()
    {
        switchDance = !switchDance;
        SwitchDance(switchDance);
    }
}
