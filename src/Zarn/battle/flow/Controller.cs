using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>
/// The controller asset, copied per unit. Least form: the inputs and the four virtual operations, which the
/// human, AI, online and dummy controllers of the battle flow override.
/// </summary>
public class Controller
{
    public Unit.ControllerType controllerType;
    public Unit? unit;

    public float horizontal;
    public float vertical;
    public float yRot;
    public float xRot;

    public bool fire;
    public bool run;
    public bool reload;
    public bool touching;

    /// <summary>The request for the unit's ability; the unit's frame step consumes and clears it.</summary>
    public bool useAbility;

    public float XSensitivity = 2f;
    public float YSensitivity = 2f;
    public float sensitivityReductionWhenAquiring = 0.25f;
    public float smoothTimeMin = 100f;
    public float smoothTime = 5f;

    public virtual void Start() { }

    /// <summary>Fills the inputs; once a frame.</summary>
    public virtual void Step() { }

    public virtual void Reset() { }

    /// <summary>Editor drawing; nothing at run time.</summary>
    public virtual void DrawEditor() { }

    /// <summary>A copy for one unit.</summary>
    public Controller Copy() => (Controller)MemberwiseClone();
}
