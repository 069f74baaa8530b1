/*
 * Shows each side's points as a bar, a white trailing bar and a number that counts towards the
 * team's value, and marks the side in the lead with a crown. UpdateLifePoint starts the work: it
 * starts a count when none is kept for that side, sets the bar, then checks the lead. The counts
 * are coroutines on the HUD, which holds their handles, while two flags here tell whether a count
 * is still under way. A count reads the team's points anew at each step, so a change during a
 * count needs no second one.
 */
using System.Collections;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

/// <summary>The two sides' points: their bars, their counting numbers and the leader crown.</summary>
internal sealed class HudPoints
{
    private static readonly WaitForSeconds OpponentCountDelay = new(0.3f);
    private static readonly Color NoLeaderColor = new(1f, 1f, 1f, 0.3f);
    private readonly HUDManager _hud;
    /// <summary>
    /// Set by a count's first step and cleared at its end, so StartCount can tell a count that
    /// finished inside the start call from one still running.
    /// </summary>
    private bool _countingPlayer, _countingOpponent;

    public HudPoints(HUDManager hud) => _hud = hud;

    public void UpdateLifePoint(Team team)
    {
        if (!team) return;
        int points = team.GetHP(), full = team.startingPoints;
        bool local = team.side == BattleMatch.Current.localPlayerSide;
        CanvasImage? bar = local ? _hud.blueLifeBar : _hud.redLifeBar;
        CanvasImage? white = local ? _hud.blueLifeBarWhite : _hud.redLifeBarWhite;
        Color sideColor = local ? _hud.blueTeamColor : _hud.redTeamColor;
        StartCount(team, local);
        if (bar)
        {
            CanvasImage shown = bar!;
            // Points below zero draw an empty bar, as does a team without starting points, which
            // also avoids dividing by zero; 150 of 200 fills 0.75.
            shown.fillAmount = full > 0 ? Math.Max(points, 0) / (float)full : 0f;
            shown.color = Color.white;
            Tweens.To(() => shown.color, c => shown.color = c, sideColor, 0.5f).SetTarget(shown);
            if (white)
            {
                CanvasImage trail = white!;
                // The goal is the fill just set above, so the trail holds the old level for a
                // second and then closes on the new one.
                Tweens.To(() => trail.fillAmount, v => trail.fillAmount = v, shown.fillAmount, 0.5f).SetDelay(1f)
                    .SetTarget(trail);
            }
        }
        CheckLeader();
    }

    public IEnumerator RefreshPlayerSide(Team team) => Count(team, _hud.blueLifeText, true);

    public IEnumerator RefreshOpponentSide(Team team)
    {
        // Set before the delay, not in Count: the start call returns during the wait, and without
        // the flag StartCount would drop the handle and let a second count begin.
        _countingOpponent = true;
        yield return OpponentCountDelay;
        IEnumerator count = Count(team, _hud.redLifeText, false);
        while (count.MoveNext()) yield return count.Current;
    }

    public void CheckLeader()
    {
        TEAM_SIDE local = BattleMatch.Current.localPlayerSide;
        GameplayManager? gameplay = _hud.gameplayManager;
        Team? mine = gameplay?.GetTeamBySide(local), other = gameplay?.GetTeamBySide(local.Opposite());
        int a = mine ? mine!.GetHP() : 0, b = other ? other!.GetHP() : 0;
        // The lead must exceed the margin: with a margin of 10, 110 against 100 has no leader, 111
        // has one.
        Team? leader = b + HUDManager.LeadMargin < a ? mine : a + HUDManager.LeadMargin < b ? other : null;
        if (!ReferenceEquals(leader, _hud.leaderTeam)) ChangeLead(leader);
    }

    public void ChangeLead(Team? team)
    {
        _hud.leaderTeam = team;
        Color colour = !team ? NoLeaderColor
            : team!.side == BattleMatch.Current.localPlayerSide ? _hud.blueTeamColor : _hud.redTeamColor;
        _hud.changeLeadSequence?.Kill();
        _hud.changeLeadSequence = null;
        if (_hud.leaderTeamIcon)
        {
            CanvasImage crown = _hud.leaderTeamIcon!;
            Transform t = crown.transform;
            // A killed sequence can leave the crown half grown, so the pulse starts from normal
            // size.
            t.localScale = Vector3.one;
            Sequence sequence = Tweens.Sequence().SetTarget(crown);
            sequence.Insert(0f, Tweens.To(() => crown.color, c => crown.color = c, colour, 0.5f));
            sequence.Insert(0f, t.TweenScale(3.5f, 0.25f));
            sequence.Insert(0.25f, t.TweenScale(1f, 0.25f));
            sequence.OnComplete(() => ClearLead(sequence)).OnKill(() => ClearLead(sequence));
            _hud.changeLeadSequence = sequence;
        }
        if (_hud.gameplayManager?.level is { } level && level)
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
        if ((local ? _hud.refreshPlayerSide : _hud.refreshOpponentSide) != null) return;
        Coroutine? routine = _hud.StartCoroutine(local ? RefreshPlayerSide(team) : RefreshOpponentSide(team));
        if (local && _countingPlayer) _hud.refreshPlayerSide = routine;
        else if (!local && _countingOpponent) _hud.refreshOpponentSide = routine;
    }

    private IEnumerator Count(Team team, CanvasText? label, bool local)
    {
        if (local) _countingPlayer = true;
        while (team && label)
        {
            int target = team.GetHP();
            if (!int.TryParse(label!.text, out int shown)) shown = int.MinValue;
            // A fall from 1000 to 900 first shows 995. The cast drops the fraction, so 902 becomes
            // 901, then 900. Text that is no number jumps to the target, tested first so the
            // subtraction cannot overflow.
            if (shown == target) break;
            // A rise, or a fall of at most 1, shows at once; a bigger fall closes 5 % of the gap per step.
            int next = shown == int.MinValue || target - shown > -2 ? target
                : (int)(shown + (target - shown) * 0.05f);
            label.text = HudTexts.Number(next);
            yield return HUDManager.CountStep;
        }
        if (local) (_hud.refreshPlayerSide, _countingPlayer) = (null, false);
        else (_hud.refreshOpponentSide, _countingOpponent) = (null, false);
    }

    private void ClearLead(Sequence sequence)
    {
        // A replaced sequence may report its end late; the comparison keeps it from clearing its
        // successor's handle.
        if (ReferenceEquals(_hud.changeLeadSequence, sequence)) _hud.changeLeadSequence = null;
    }
}
