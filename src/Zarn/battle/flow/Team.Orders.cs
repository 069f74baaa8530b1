using Vexel;
using QuorData;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;

namespace Zarn.Battle;

public sealed partial class Team
{
    /// <summary>How near an attacking or wild unit must be to answer an objective's call for support.</summary>
    public const float AttackSupportDistance = 25f;

    /// <summary>How near a centre unit must be to answer an objective's call for support.</summary>
    public const float CenterSupportDistance = 35f;

    /// <summary>Seconds the rush order's confirmation shows.</summary>
    public const float OrderConfirmedSeconds = 1.5f;

    /// <summary>
    /// Sends this team's living AI units to protect the hit objective against the shooter: defenders and campers
    /// from anywhere, attackers and wild units within 25, centre units within 35.
    /// </summary>
    public void CallObjectiveSupport(ObjectiveItem objectiveItem, Unit shooter)
    {
        foreach (Unit player in players)
        {
            if (!player || !player.alive || player.controller is not AIController ai) continue;
            float distance = Vector3.Distance(player.transform.position, objectiveItem.transform.position);
            bool answers = PreferredMode(player) switch
            {
                AI_MODE.DEFENSE or AI_MODE.CAMP => true,
                AI_MODE.ATTACK or AI_MODE.WILD => distance < AttackSupportDistance,
                AI_MODE.CENTER => distance < CenterSupportDistance,
                _ => false,
            };
            if (answers) ai.AssignObjectiveToProtect(objectiveItem, shooter);
        }
    }

    /// <summary>
    /// The player's rush order: confirmed on the HUD, then taken by the AI units whose preferred mode fits the
    /// objective's side (attackers never rush an own objective, defenders and campers never an enemy one).
    /// </summary>
    public void OrderTeamToRush(ObjectiveItem objectiveItem)
    {
        HUDManager.Instance?.UpdateInformation(Framework.Localization.LocalizationManager.Instance.Get("order confirmed!"), OrderConfirmedSeconds);
        bool own = objectiveItem.teamSide == side;
        foreach (Unit player in players)
        {
            if (!player || player.controller is not AIController ai) continue;
            bool rushes = PreferredMode(player) switch
            {
                AI_MODE.WILD or AI_MODE.CENTER => true,
                AI_MODE.DEFENSE or AI_MODE.CAMP => own,
                AI_MODE.ATTACK => !own,
                _ => false,
            };
            if (rushes) ai.AssignObjectiveToRush(objectiveItem);
        }
    }

    private static AI_MODE PreferredMode(Unit unit) => unit.model?.data?.preferedAIMode ?? AI_MODE.NONE;
}
