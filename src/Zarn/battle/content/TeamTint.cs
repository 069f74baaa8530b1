using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Content;

/// <summary>Paints a unit's body in its team colour: blue for the local side, red for the other.</summary>
public sealed class TeamTint : Behaviour
{
    public static readonly Color BlueTeam = new(0.15f, 0.65f, 1f, 1f);
    public static readonly Color RedTeam = new(1f, 0.1f, 0.1f, 1f);

    protected override void Start()
    {
        var unit = GetComponent<Unit>();
        if (unit?.character is not { } character) return;
        var colour = unit.IsLocalSide ? BlueTeam : RedTeam;
        foreach (var renderer in character.GetComponentsInChildren<Renderer>(true))
        {
            if (renderer is not ParticleSystem) renderer.color = colour;
        }
    }
}
