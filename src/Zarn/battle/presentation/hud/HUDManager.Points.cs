using System.Collections;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>The lead, in points, a side must exceed to be the leader.</summary>
    public const int LeadMargin = 100;

    /// <summary>Game seconds between two steps of a counting number.</summary>
    public const float CountStepSeconds = 0.032f;

    private static readonly WaitForSeconds CountStep = new(CountStepSeconds);
    private static readonly WaitForSeconds OpponentCountDelay = new(0.3f);
    private static readonly Color NoLeaderColor = new(1f, 1f, 1f, 0.3f);
    private bool _countingPlayer, _countingOpponent;

    /// <summary>Refreshes that side's points bar, starts its counting number and checks the leader again.</summary>
    public void UpdateLifePoint(Team team)
    {
        if (!team) return;
        int points = team.GetHP(), full = team.startingPoints;
        bool local = team.side == NetworkManager.Instance.localPlayerSide;
        CanvasImage? bar = local ? blueLifeBar : redLifeBar;
        CanvasImage? white = local ? blueLifeBarWhite : redLifeBarWhite;
        Color sideColor = local ? blueTeamColor : redTeamColor;
        StartCount(team, local);
        if (bar)
        {
            CanvasImage shown = bar!;
            shown.fillAmount = full > 0 ? Math.Max(points, 0) / (float)full : 0f;
            shown.color = Color.white;
            Tweens.To(() => shown.color, c => shown.color = c, sideColor, 0.5f).SetTarget(shown);
            if (white)
            {
                CanvasImage trail = white!;
                Tweens.To(() => trail.fillAmount, v => trail.fillAmount = v, shown.fillAmount, 0.5f).SetDelay(1f)
                    .SetTarget(trail);
            }
        }
        CheckLeader();
    }

    /// <summary>Counts the local side's number towards its points; at most one runs.</summary>
    public IEnumerator RefreshPlayerSide(Team team) => Count(team, blueLifeText, true);

    /// <summary>Counts the opponent's number towards its points after 0.3 s; at most one runs.</summary>
    public IEnumerator RefreshOpponentSide(Team team)
    {
        _countingOpponent = true;
        yield return OpponentCountDelay;
        IEnumerator count = Count(team, redLifeText, false);
        while (count.MoveNext()) yield return count.Current;
    }

    /// <summary>The leader is the side ahead by more than <see cref="LeadMargin"/> points, else nobody.</summary>
    public void CheckLeader()
    {
        TEAM_SIDE local = NetworkManager.Instance.localPlayerSide;
        Team? mine = gameplayManager?.GetTeamBySide(local), other = gameplayManager?.GetTeamBySide(local.Opposite());
        int a = mine ? mine!.GetHP() : 0, b = other ? other!.GetHP() : 0;
        Team? leader = b + LeadMargin < a ? mine : a + LeadMargin < b ? other : null;
        if (!ReferenceEquals(leader, leaderTeam)) ChangeLead(leader);
    }

    /// <summary>Shows a new leader (or none): the crown's colour and pulse, and the arena's crowns.</summary>
    public void ChangeLead(Team? team)
    {
        leaderTeam = team;
        Color colour = !team ? NoLeaderColor
            : team!.side == NetworkManager.Instance.localPlayerSide ? blueTeamColor : redTeamColor;
        changeLeadSequence?.Kill();
        changeLeadSequence = null;
        if (leaderTeamIcon)
        {
            CanvasImage crown = leaderTeamIcon!;
            Transform t = crown.transform;
            t.localScale = Vector3.one;
            Sequence sequence = Tweens.Sequence().SetTarget(crown);
            sequence.Insert(0f, Tweens.To(() => crown.color, c => crown.color = c, colour, 0.5f));
            sequence.Insert(0f, t.TweenScale(3.5f, 0.25f));
            sequence.Insert(0.25f, t.TweenScale(1f, 0.25f));
            sequence.OnComplete(() => ClearLead(sequence)).OnKill(() => ClearLead(sequence));
            changeLeadSequence = sequence;
        }
        if (gameplayManager?.level is { } level && level)
        {
            foreach (Renderer crown in level.allCrowns)
            {
                if (crown) crown.material.color = colour;
            }
        }
    }

    // The first step runs inside the start call and may end the count there, so the handle is kept only when
    // the count still runs afterwards.
    private void StartCount(Team team, bool local)
    {
        if ((local ? refreshPlayerSide : refreshOpponentSide) != null) return;
        Coroutine? routine = StartCoroutine(local ? RefreshPlayerSide(team) : RefreshOpponentSide(team));
        if (local && _countingPlayer) refreshPlayerSide = routine;
        else if (!local && _countingOpponent) refreshOpponentSide = routine;
    }

    private IEnumerator Count(Team team, CanvasText? label, bool local)
    {
        if (local) _countingPlayer = true;
        while (team && label)
        {
            int target = team.GetHP();
            if (!int.TryParse(label!.text, out int shown)) shown = int.MinValue;
            if (shown == target) break;
            // A rise, or a fall of at most 1, shows at once; a bigger fall closes 5 % of the gap per step.
            int next = shown == int.MinValue || target - shown > -2 ? target
                : (int)(shown + (target - shown) * 0.05f);
            label.text = HudTexts.Number(next);
            yield return CountStep;
        }
        if (local) (refreshPlayerSide, _countingPlayer) = (null, false);
        else (refreshOpponentSide, _countingOpponent) = (null, false);
    }

    private void ClearLead(Sequence sequence)
    {
        if (ReferenceEquals(changeLeadSequence, sequence)) changeLeadSequence = null;
    }
}
