using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.UI;

// The resource bars: registered widgets whose shown number walks toward the player's value in power-of-ten steps.
public sealed partial class GameInterface
{
    public const string OldPositionKey = "oldPosition";
    public const string NeedRefreshKey = "needRefresh";
    /// <summary>The latest value asked of a bar, which its pending step walks to.</summary>
    public const string RefreshTargetKey = "refreshTarget";
    public const float ResourceBarStepSeconds = 0.02f;
    private const int LargestBarStep = 10000;

    private List<QRWElement>? _allResourcesBar;

    /// <summary>The registered resource bars, live or not yet dropped; none before the first registration.</summary>
    public IReadOnlyList<QRWElement>? allResourcesBar => _allResourcesBar;

    /// <summary>Registers the bar once and remembers its local position as "oldPosition".</summary>
    public void RegisterNewResourcesBar(QRWElement? bar)
    {
        if (bar == null) return;
        _allResourcesBar ??= new List<QRWElement>();
        if (_allResourcesBar.Contains(bar)) return;
        _allResourcesBar.Add(bar);
        if (bar.UIGameObject is { } placement && placement) bar.Set(OldPositionKey, placement.transform.localPosition);
    }

    /// <summary>
    /// Moves every live bar of that kind one step toward value (straight to it with jumpToMaxValue) and schedules
    /// the next step 0.02 s of game time later while it is not there. bounceIcon has no effect.
    /// </summary>
    public void RefreshResourceBar(string resources, int value, bool jumpToMaxValue, bool bounceIcon)
    {
        if (_allResourcesBar == null) return;
        DropDeadBars(_allResourcesBar);
        foreach (QRWElement bar in _allResourcesBar.ToArray())
        {
            if (bar.Id == resources) StepBar(bar, resources, value, jumpToMaxValue);
        }
    }

    private void StepBar(QRWElement bar, string resources, int value, bool jumpToMaxValue)
    {
        if (bar.FindChild("Icon", true)?.UIGameObject is { } icon && icon) icon.transform.localScale = Vector3.one;
        if (bar.FindChild("Label", true) is not QRWLabel label) return;
        string old = label.Text ?? string.Empty;
        int next = jumpToMaxValue ? value : NextBarValue(ParseShownValue(old), value);
        string text = FormatBarNumber(next);
        int required = RequiredFor(bar, resources, next, ref text);
        if (text != old)
        {
            label.SetText(text, true);
            label.Update();
        }
        if (bar.FindChild("ProgressBar", true) is QRWProgressBar progress)
        {
            float ratio = required != 0 ? MathF.Min(next / (float)required, 1f) : progress.Value;
            if (ratio != progress.Value) UIUtils.SetProgress(progress, ratio);
        }
        // Every call moves the target a pending step walks to: a spend during a gain's walk ends on the balance.
        bar.Set(RefreshTargetKey, value);
        if (next == value || bar.Get(NeedRefreshKey) != null) return;
        bar.Set(NeedRefreshKey, true);
        ScriptUtils.CallDelayed(ResourceBarStepSeconds, () => RunPendingStep(bar, resources));
    }

    private void RunPendingStep(QRWElement bar, string resources)
    {
        if (bar.IsDestroyed || !bar.UIGameObject) return;
        bar.Set(NeedRefreshKey, null);
        int target = bar.Get(RefreshTargetKey) is int latest ? latest : 0;
        RefreshResourceBar(resources, target, false, false);
    }

    /// <summary>The bar's target for its progress bar; the level, medal and kill-point bars show "n/required".
    /// </summary>
    private int RequiredFor(QRWElement bar, string resources, int next, ref string text)
    {
        if (PlayerResources is not { } player) return 0;
        int required;
        switch (resources)
        {
            case "BarLevel":
                if (bar.FindChild("LevelLabel", true) is QRWLabel levelLabel)
                {
                    levelLabel.SetText((player.level + 1).ToString(CultureInfo.InvariantCulture), true);
                    levelLabel.Update();
                }
                required = player.GetRequiredXpForNextLevel();
                break;
            case "BarMissionMedals":
                required = player.GetNextMissionMedalRequired();
                break;
            case "ZarnBar":
                required = player.GetNumberOfZarnRequiredToOpenZarnChest();
                break;
            case "BarCoins":
                return player.coins;
            default:
                return 0;
        }
        text = string.Create(CultureInfo.InvariantCulture, $"{next}/{required}");
        return required;
    }

    /// <summary>The number a bar's label shows: before any "/", without spaces, " xp", "," or "Lv"; 0 unreadable.
    /// </summary>
    public static int ParseShownValue(string? text)
    {
        string shown = text ?? string.Empty;
        int slash = shown.IndexOf('/');
        if (slash >= 0) shown = shown[..slash].Replace(" ", "");
        else shown = shown.Replace(" ", "").Replace(" xp", "").Replace(",", "").Replace("Lv", "");
        return int.TryParse(shown, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : 0;
    }

    /// <summary>One step from shown toward value: 10000 at most, else the largest power of ten below the gap.</summary>
    public static int NextBarValue(int shown, int value)
    {
        long gap = (long)value - shown;
        long distance = Math.Abs(gap);
        if (distance == 0) return shown;
        long step = LargestBarStep;
        if (distance <= LargestBarStep)
        {
            step = 1;
            while (step * 10 < distance) step *= 10;
        }
        return (int)(shown + Math.Sign(gap) * step);
    }

    private static string FormatBarNumber(int value) =>
        string.Format(CultureInfo.InvariantCulture, "{0:###,###,##0}", value);

    // Last to first, so dropping keeps the walk's indices valid.
    private static void DropDeadBars(List<QRWElement> bars)
    {
        for (int i = bars.Count - 1; i >= 0; i--)
        {
            if (bars[i] is not { IsDestroyed: false } bar || !bar.UIGameObject) bars.RemoveAt(i);
        }
    }
}
