using Framework.Core;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

// The kill confirmation (a floating count and the kill bar sliding into the opponent's points) and the one-line
// kill feed.
public sealed partial class HUDManager
{
    public const string RevengeTitle = "REVENGE ";
    public const string KillTitle = "ZARN ";
    public const string KilledWord = " zarnged ";
    public const float KillBarHoldSeconds = 0.8f;
    public const float KillBarSlideSeconds = 0.5f;
    public const float KillBarHideSeconds = 1.3f;
    public const float DeathReportSeconds = 1.5f;

    /// <summary>The wait that empties the kill feed; none once it has.</summary>
    public Sequence? deathReportSequence;

    private Action? _hideKillBar, _endDeathReport;

    // The kill texts (streak counts, points taken, feed lines) come from a few names and numbers: each is made once.
    private readonly TextSet _killTexts = new();

    /// <summary>
    /// A kill by the local player: the streak count floats up from the reticle, and the kill bar shows the points
    /// the kill took from the opponent, then slides into the opponent's bar and fades.
    /// </summary>
    public void ConfirmKill(Unit _deadUnit)
    {
        if (killConfirmed && reticle)
        {
            GameObject widget = killConfirmed!.Clone(DamageConfirmedPool, ConfirmPoolCapacity);
            widget.transform.SetParent(reticle!.transform, false);
            widget.transform.position = reticle.transform.position;
            int streak = ControlledUnit() is { } unit ? unit.numberOfStreakKill : 0;
            Confirmation(widget)?.Init(stringBuilder.Clear().Add("X").Add(streak).ToString(_killTexts));
        }
        if (!eliminationBar) return;
        GameObject bar = eliminationBar!;
        bar.transform.position = _eliminationBarOriginPos;
        CanvasImage? image = bar.GetComponent<CanvasImage>();
        if (image) image!.alpha = 0.8f;
        if (eliminationBarText) eliminationBarText!.alpha = 1f;
        if (eliminationBarTitleText) eliminationBarTitleText!.alpha = 1f;
        bar.SetActive(true);
        if (eliminationBarText)
        {
            int points = PointsTakenBy(_deadUnit);
            eliminationBarText!.text = stringBuilder.Clear().Add("-").Add(points).ToString(_killTexts);
        }
        if (eliminationBarTitleText) eliminationBarTitleText!.text = IsRevenge(_deadUnit) ? RevengeTitle : KillTitle;
        SlideKillBar(bar, image);
        // Earlier kills' tweens and hide calls are left running: a new kill only puts the bar back and shows it.
        Tweens.DelayedCall(KillBarHideSeconds, _hideKillBar ??= HideKillBar);
    }

    /// <summary>The feed reads "killer zarnged victim" for 1.5 s; a later kill replaces it and restarts the wait.
    /// A death without a killer names the victim alone.</summary>
    public void UpdateDeathReport(Unit? shooter, Unit deadPlayer)
    {
        if (deathReportText)
        {
            stringBuilder.Clear();
            if (shooter) stringBuilder.Add(shooter!.GetName()).Add(KilledWord);
            deathReportText!.text = stringBuilder.Add(deadPlayer.GetName()).ToString(_killTexts);
        }
        if (deathReportSequence is { } running && !running.IsComplete()) running.Kill();
        Sequence sequence = Tweens.Sequence().SetTarget(this);
        sequence.AppendInterval(DeathReportSeconds).AppendCallback(_endDeathReport ??= EndDeathReport);
        deathReportSequence = sequence;
    }

    /// <summary>The points a death of that unit costs its side: the battle's points per death, raised by 8 % per
    /// level of the opposite side, to the nearest whole number (halves to even).</summary>
    public int PointsTakenBy(Unit deadUnit)
    {
        if (!gameplayManager) return 0;
        int level = gameplayManager!.GetOppositeTeamForSide(deadUnit.teamSide) is { } team && team ? team.userLevel : 0;
        return Mathf.RoundToInt(gameplayManager.pointPerPlayerDeath * (level * 0.08f + 1f));
    }

    private bool IsRevenge(Unit deadUnit)
        => deadUnit is Player && gameplayManager && ReferenceEquals(gameplayManager!.deathCamShootable, deadUnit);

    private void SlideKillBar(GameObject bar, CanvasImage? image)
    {
        Transform t = bar.transform;
        if (redLifeBar)
        {
            t.TweenPosition(redLifeBar!.transform.position, KillBarSlideSeconds).SetDelay(KillBarHoldSeconds);
        }
        if (image) FadeOut(image!);
        if (eliminationBarText) FadeOut(eliminationBarText!.label);
        if (eliminationBarTitleText) FadeOut(eliminationBarTitleText!.label);
    }

    private static void FadeOut(UIWidget widget)
        => widget.TweenAlpha(0f, KillBarSlideSeconds).SetDelay(KillBarHoldSeconds);

    private void HideKillBar() => SetShown(eliminationBar, false);

    private void EndDeathReport()
    {
        HideDeathReport();
        deathReportSequence = null;
    }
}
