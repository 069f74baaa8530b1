using System.Collections;
using Vexel;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>The lead, in points, a side must exceed to be the leader.</summary>
    public const int LeadMargin = 100;

    /// <summary>Game seconds between two steps of a counting number.</summary>
    public const float CountStepSeconds = 0.032f;

    internal static readonly WaitForSeconds CountStep = new(CountStepSeconds);

    /// <summary>Refreshes that side's points bar, starts its counting number and checks the leader again.</summary>
    public void UpdateLifePoint(Team team) => _points.UpdateLifePoint(team);

    /// <summary>Counts the local side's number towards its points; at most one runs.</summary>
    public IEnumerator RefreshPlayerSide(Team team) => _points.RefreshPlayerSide(team);

    /// <summary>Counts the opponent's number towards its points after 0.3 s; at most one runs.</summary>
    public IEnumerator RefreshOpponentSide(Team team) => _points.RefreshOpponentSide(team);

    /// <summary>The leader is the side ahead by more than <see cref="LeadMargin"/> points, else nobody.</summary>
    public void CheckLeader() => _points.CheckLeader();

    /// <summary>Shows a new leader (or none): the crown's colour and pulse, and the arena's crowns.</summary>
    public void ChangeLead(Team? team) => _points.ChangeLead(team);
}
