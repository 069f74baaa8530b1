using Framework.Core;
using Scripts;
using Vexel;
using Zarn.Battle.Combat;
using Zarn.Debug;

namespace Zarn.Battle;

public sealed partial class AIController
{
    /// <summary>A gap to the agent beyond this, on the ground, makes the agent wait for the unit.</summary>
    public const float FallBehindDistance = 1.5f;

    /// <summary>In the air, an agent further than this from the unit is stopped and put back on it.</summary>
    public const float AirborneAgentDistance = 1.6f;

    /// <summary>Seconds a grounded unit may fall behind its agent before the agent is warped back.</summary>
    public const float StuckSeconds = 1f;

    /// <summary>The human bot turns this much faster toward its target.</summary>
    public const float HumanBotTurnFactor = 2f;

    private readonly StuckWarningText _stuckText = new();

    // The last look turned toward, and the turns it gave.
    private Vector3 _keptLook;
    private Quaternion _keptYaw;
    private Quaternion _keptPitch;
    private bool _turnsKept;

    /// <summary>
    /// The frame step, in BATTLE with the agent enabled: turns body and head toward the aim point, converts the
    /// agent's walk into the movement inputs and keeps unit and agent together. Allocates nothing.
    /// </summary>
    public override void Step()
    {
        if (unit == null || !InBattle || !NavEnabled) return;
        base.Step();
        NavMeshAgent nav = unit.nav!;
        if (Options.Cheats.freezeAI)
        {
            nav.nextPosition = unit.transform.position;
            horizontal = 0f;
            vertical = 0f;
            return;
        }
        Turn(unit, AimPoint(unit), TurnFactor());
        SetMovementInput(unit, nav);
        KeepWithAgent(unit, nav);
    }

    private Vector3 AimPoint(Unit u)
    {
        if (targetToShootTransform) return targetToShootTransform!.position;
        // No target: look level toward the enemy's last objective.
        var level = Gameplay?.level;
        if (!level || !level!.itemsQuickAccess.TryGetValue(_enemyGoalKey, out var goal) || !goal)
            return u.transform.position + u.transform.forward;
        Vector3 at = goal!.transform.position;
        at.y = u.head ? u.head!.position.y : u.transform.position.y;
        return at;
    }

    /// <summary>How fast the unit turns toward its target: 1 without one; the team's aggressiveness mapped
    /// onto 0.5..2.5 while the manager uses it; else 2 for the human bot.</summary>
    public float TurnFactor()
    {
        if (!targetToShootTransform || unit == null) return 1f;
        float k = unit.isPlayerUnit && unit.isControlledByHumanBot ? HumanBotTurnFactor : 1f;
        if (AIManager.Instance.useDynamicAgro)
            k = MathHelper.RemapClamped(unit.team?.dynamicAgro ?? 0f, -5f, 5f, 0.5f, 2.5f);
        return k;
    }

    private void Turn(Unit u, Vector3 aim, float k)
    {
        Vector3 from = u.head ? u.head!.position : u.transform.position;
        Vector3 look = aim - from;
        if (look.sqrMagnitude <= 0f) return;
        // The turns depend on the look alone, and a unit that stands aiming at a point that stands has the same
        // look, bit for bit, frame after frame: the last look's turns are kept.
        if (!_turnsKept || !SameBits(look, _keptLook))
        {
            (float pitch, float yaw) = PitchAndYaw(Quaternion.LookRotation(look));
            (_keptLook, _keptYaw, _keptPitch, _turnsKept) = (look, Yaw(yaw), Pitch(pitch), true);
        }
        float dt = Time.deltaTime;
        // Slerp clamps its fraction, so a large factor or frame simply snaps.
        u.characterTargetRot = Quaternion.Slerp(u.characterTargetRot, _keptYaw, k * YSensitivity * dt);
        u.headTargetRot = Quaternion.Slerp(u.headTargetRot, _keptPitch, k * XSensitivity * dt);
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.x) == BitConverter.SingleToInt32Bits(b.x)
        && BitConverter.SingleToInt32Bits(a.y) == BitConverter.SingleToInt32Bits(b.y)
        && BitConverter.SingleToInt32Bits(a.z) == BitConverter.SingleToInt32Bits(b.z);

    // The turns Quaternion.Euler makes for the two zero angles.
    private static readonly Quaternion NoTurn = new(0f, 0f, 0f, 1f);

    /// <summary>Quaternion.Euler(0, y, 0), bit for bit, at a fraction of its cost.</summary>
    internal static Quaternion Yaw(float y)
    {
        (float s, float c) = HalfTurn(y);
        if (!IsPlainTurn(s, c)) return Quaternion.AngleAxis(y, Vector3.up) * NoTurn * NoTurn;
        return new Quaternion(0f, s == 0f ? 0f : s, 0f, c);
    }

    /// <summary>Quaternion.Euler(x, 0, 0), bit for bit, at a fraction of its cost.</summary>
    internal static Quaternion Pitch(float x)
    {
        (float s, float c) = HalfTurn(x);
        if (!IsPlainTurn(s, c)) return NoTurn * Quaternion.AngleAxis(x, Vector3.right) * NoTurn;
        return new Quaternion(s == 0f ? 0f : s, 0f, 0f, c);
    }

    // The sine and cosine of half the angle, as AngleAxis works them out.
    private static (float s, float c) HalfTurn(float degrees)
    {
        float half = degrees * Mathf.Deg2Rad * 0.5f;
        return (MathF.Sin(half), MathF.Cos(half));
    }

    // Euler's turn about a unit axis, multiplied by NoTurn on both sides, keeps a sine that is not zero and the
    // cosine; each other part is a sum of signed zeros that comes out +0 whatever their signs. That holds for a
    // finite sine and a finite cosine that is not zero; anything else goes the general way.
    private static bool IsPlainTurn(float s, float c) => float.IsFinite(s) && float.IsFinite(c) && c != 0f;

    /// <summary>
    /// The x and y of the rotation's eulerAngles, bit for bit: the same steps without the z that the aim drops.
    /// </summary>
    internal static (float x, float y) PitchAndYaw(Quaternion q)
    {
        q = q.normalized;
        float sinX = 2f * (q.w * q.x - q.y * q.z);
        float ex, ey;
        if (MathF.Abs(sinX) > 0.99999f)
        {
            ex = MathF.CopySign(MathF.PI / 2f, sinX);
            ey = MathF.Atan2(-2f * (q.x * q.z - q.w * q.y), 1f - 2f * (q.y * q.y + q.z * q.z));
        }
        else
        {
            ex = MathF.Asin(sinX);
            ey = MathF.Atan2(2f * (q.x * q.z + q.w * q.y), 1f - 2f * (q.x * q.x + q.y * q.y));
        }
        return (WrapDegrees(ex * Mathf.Rad2Deg), WrapDegrees(ey * Mathf.Rad2Deg));
    }

    private static float WrapDegrees(float degrees)
    {
        // A remainder by 360 of a smaller number is the number itself, its sign and a zero's sign too.
        float wrapped = MathF.Abs(degrees) < 360f ? degrees : degrees % 360f;
        if (wrapped < 0f) wrapped += 360f;
        return wrapped >= 360f ? 0f : wrapped;
    }

    private void SetMovementInput(Unit u, NavMeshAgent nav)
    {
        Vector3 d = u.transform.InverseTransformDirection(nav.nextPosition - u.transform.position);
        movementDelta = d.normalized * RoundToHundredths(d.magnitude);
        horizontal = movementDelta.x;
        vertical = movementDelta.z;
    }

    /// <summary>A length to hundredths, halves to even: 0.125 gives 0.12 and 0.375 gives 0.38.</summary>
    public static float RoundToHundredths(float length) =>
        MathF.Round(length * 100f, MidpointRounding.ToEven) / 100f;

    private void KeepWithAgent(Unit u, NavMeshAgent nav)
    {
        Vector3 at = u.transform.position, next = nav.nextPosition;
        float gap = Vector3.Distance(new Vector3(at.x, 0f, at.z), new Vector3(next.x, 0f, next.z));
        bool grounded = u.characterController && u.characterController!.isGrounded;
        float now = Time.timeSinceLevelLoad;
        if (gap > FallBehindDistance && grounded && u.WalkSpeed > 0.2f)
        {
            nav.speed = 0f;
            if (stuckTimer == 0f) stuckTimer = now;
            else if (now - stuckTimer > StuckSeconds) Unstick(u, nav);
            return;
        }
        if (grounded)
        {
            if (nav.isStopped) nav.Resume();
            nav.speed = u.WalkSpeed;
        }
        else if (Vector3.Distance(nav.nextPosition, at) > AirborneAgentDistance)
        {
            // The agent moves no object of its own here: its walk position is what is put back on the unit.
            nav.isStopped = true;
            nav.nextPosition = at;
        }
        stuckTimer = now;
    }

    private void Unstick(Unit u, NavMeshAgent nav)
    {
        Vector3 at = u.transform.position;
        nav.Warp(at);
        if (DebugEventsOn) LogDebugEvent("STUCK at " + at);
        // Written into a reused buffer: no text is made unless a sink or listener of the console takes texts.
        if (Log.Enabled) Log.Warning(_stuckText.Write(u.name, at));
        stuckTimer = 0f;
        // The warp forgets the path; walking on to the same point is what gets the unit moving again.
        if (currentDestinationObject) nav.SetDestination(destination);
    }
}
