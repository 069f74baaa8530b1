/*
 * Keeps a list of registered bar widgets and walks the number each one shows toward a player
 * value. A refresh method notifies the GameInterface, reads the value and calls
 * RefreshResourceBar, which steps every listed bar with the matching id. The label's text is
 * itself the state of the walk: StepBar parses it, shows the next number, stores the target on the
 * bar and schedules a delayed step until the two agree. The lookup methods search the same list,
 * so a bar has to be registered before it can be refreshed or found.
 */
using System.Globalization;
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Vexel;
using static Zarn.UI.GameInterface;

namespace Zarn.UI;

/// <summary>
/// The resource bars: registered widgets whose shown number walks toward the player's value in power-of-ten steps, the
/// refresh shortcuts the player record calls, and where a currency's bar and icon are.
/// </summary>
internal sealed class ResourceBars
{
    /// <summary>
    /// Upper bound on one step: a gap above 10000 closes by 10000 at a time.
    /// </summary>
    private const int LargestBarStep = 10000;

    private List<QRWElement>? _allResourcesBar;

    private readonly GameInterface _ui;

    public ResourceBars(GameInterface ui) => _ui = ui;

    public IReadOnlyList<QRWElement>? AllResourcesBar => _allResourcesBar;

    /// <summary>
    /// A bar is listed once, and its position is saved only then, so registering it again after it
    /// has moved does not overwrite the saved position.
    /// </summary>
    public void RegisterNewResourcesBar(QRWElement? bar)
    {
        if (bar == null) return;
        _allResourcesBar ??= new List<QRWElement>();
        if (_allResourcesBar.Contains(bar)) return;
        _allResourcesBar.Add(bar);
        if (bar.UIGameObject is { } placement && placement) bar.Set(OldPositionKey, placement.transform.localPosition);
    }

    public void RefreshResourceBar(string resources, int value, bool jumpToMaxValue, bool bounceIcon)
    {
        if (_allResourcesBar == null) return;
        // There is no method to unregister a bar: destroyed ones leave the list here, before the
        // loop touches them.
        DropDeadBars(_allResourcesBar);
        // Walks a copy, so a bar registered while the widgets update cannot invalidate the loop.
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
        // The walk's position is read back from the label. A jump shows the target at once, so no
        // further step is scheduled below.
        int next = jumpToMaxValue ? value : NextBarValue(ParseShownValue(old), value);
        string text = FormatBarNumber(next);
        // May replace the text with "next/required", so it has to run before the comparison with
        // the old text.
        int required = RequiredFor(bar, resources, next, ref text);
        if (text != old)
        {
            label.SetText(text, true);
            label.Update();
        }
        if (bar.FindChild("ProgressBar", true) is QRWProgressBar progress)
        {
            // A requirement of 0 means there is none: the progress stays as it is and nothing is
            // divided by zero. Otherwise 120 of 500 gives 0.24, and a value past the requirement
            // is capped at 1.
            float ratio = required != 0 ? MathF.Min(next / (float)required, 1f) : progress.Value;
            if (ratio != progress.Value) UIUtils.SetProgress(progress, ratio);
        }
        // Every call moves the target a pending step walks to: a spend during a gain's walk ends on the balance.
        bar.Set(RefreshTargetKey, value);
        // One pending step per bar: while the flag is set nothing more is scheduled, and the
        // waiting step picks up the target stored above.
        if (next == value || bar.Get(NeedRefreshKey) != null) return;
        bar.Set(NeedRefreshKey, true);
        ScriptUtils.CallDelayed(ResourceBarStepSeconds, () => RunPendingStep(bar, resources));
    }

    private void RunPendingStep(QRWElement bar, string resources)
    {
        // The bar may have been destroyed during the delay.
        if (bar.IsDestroyed || !bar.UIGameObject) return;
        // Cleared before the refresh, since StepBar would otherwise see a step still pending and
        // the walk would stop here.
        bar.Set(NeedRefreshKey, null);
        int target = bar.Get(RefreshTargetKey) is int latest ? latest : 0;
        RefreshResourceBar(resources, target, false, false);
    }

    /// <summary>The bar's target for its progress bar; the level, medal and kill-point bars show "n/required".
    /// </summary>
    private int RequiredFor(QRWElement bar, string resources, int next, ref string text)
    {
        if (_ui.PlayerResources is not { } player) return 0;
        int required;
        switch (resources)
        {
            case "BarLevel":
                // This bar counts xp toward the next level, so its level label names that level:
                // at level 4 it reads 5.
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
            // Coins are measured against the player's own balance, so the progress is full once
            // the walk arrives. The text stays a plain number.
            case "BarCoins":
                return player.coins;
            default:
                return 0;
        }
        // Written without thousands separators because ParseShownValue strips only spaces before a
        // slash: "1,200/3000" would parse as 0 and restart the walk.
        text = string.Create(CultureInfo.InvariantCulture, $"{next}/{required}");
        return required;
    }

    /// <summary>
    /// Reads back what StepBar wrote: "120/500" gives 120, "12,500" gives 12500 and "Lv7" gives 7.
    /// Text that is null, empty or not a number counts as 0.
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

    public static int NextBarValue(int shown, int value)
    {
        // Taken as long, since the difference of two ints of opposite sign can overflow an int.
        long gap = (long)value - shown;
        long distance = Math.Abs(gap);
        if (distance == 0) return shown;
        long step = LargestBarStep;
        if (distance <= LargestBarStep)
        {
            // Takes the largest power of ten below the distance, or 1, so a step never passes the
            // target. From 0 to 250 the bar shows 100, 200, 210, 220, 230, 240, and then counts
            // the last ten by ones.
            step = 1;
            while (step * 10 < distance) step *= 10;
        }
        return (int)(shown + Math.Sign(gap) * step);
    }

    /// <summary>
    /// 12500 reads "12,500" whatever the device's culture, which keeps it readable for
    /// ParseShownValue.
    /// </summary>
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

    public void RefreshCoinsBar() => RefreshFromPlayer("coins", "BarCoins", static p => p.coins, false);

    public void RefreshDiamondsBar() => RefreshFromPlayer("diamonds", "BarDiamonds", static p => p.diamonds, false);

    public void RefreshTrophiesBar() => RefreshFromPlayer("trophies", "BarTrophies", static p => p.trophies, false);

    public void RefreshZarnBar() => RefreshFromPlayer("zarn", "ZarnBar", static p => p.zarn, false);

    public void RefreshLevelBar() => RefreshFromPlayer("level", "BarLevel", static p => p.xp, false);

    public void RefreshXPBar() => RefreshFromPlayer("xp", "BarXP", static p => p.level, false);

    /// <summary>
    /// Jumps straight to the value instead of walking, then has the mission chest bar update its
    /// state if it still exists.
    /// </summary>
    public void RefreshMissionMedalsBar()
    {
        RefreshFromPlayer("missionMedals", "BarMissionMedals", static p => p.missionMedals, true);
        if (_ui.PlayerResources?.missionChestBar is { IsDestroyed: false } chestBar)
        {
            chestBar.CallFunction("UpdateState");
        }
    }

    /// <summary>
    /// The bar is looked up first, so the refresh happens only while a custom currency bar is
    /// active on screen. Listeners are notified in either case.
    /// </summary>
    public void RefreshCustomCurrency(string? id)
    {
        Refreshed(id ?? string.Empty);
        if (_ui.PlayerResources is not { } player) return;
        if (GetResourceBar(CurrencyType.CUSTOM_CURRENCY) is not { } bar) return;
        RefreshResourceBar(bar.Id ?? string.Empty, player.GetCustomCurrency(id), false, false);
    }

    /// <summary>
    /// Names for finding a bar, which need not be the id a refresh uses: ZARN gives QuestContainer,
    /// while RefreshZarnBar steps ZarnBar. A currency without a bar gives null.
    /// </summary>
    public string? GetBarNameForCurrency(CurrencyType currency) => currency switch
    {
        CurrencyType.COINS => "BarCoins",
        CurrencyType.DIAMOND => "BarDiamonds",
        CurrencyType.XP => "BarLevel",
        CurrencyType.CUSTOM_CURRENCY => "EvoCoins",
        CurrencyType.MISSION_MEDAL => "BarMissionMedals",
        CurrencyType.ZARN => "QuestContainer",
        _ => null,
    };

    /// <summary>
    /// Several bars may share an id: the first registered one that is active in the hierarchy wins,
    /// and hidden or destroyed ones are passed over.
    /// </summary>
    public QRWElement? GetResourceBar(CurrencyType currency)
    {
        if (_allResourcesBar == null || GetBarNameForCurrency(currency) is not { } name) return null;
        foreach (QRWElement bar in _allResourcesBar)
        {
            if (bar.UIGameObject is { } placement && placement && bar.Id == name && placement.activeInHierarchy)
            {
                return bar;
            }
        }
        return null;
    }

    /// <summary>
    /// A missing bar or icon gives the zero vector, which a caller cannot tell from a real position
    /// at the origin.
    /// </summary>
    public Vector3 GetWorldPositionForResourceBar(CurrencyType currency) =>
        GetResourceBar(currency)?.FindChild("Icon", true)?.UIGameObject is { } icon && icon
            ? icon.transform.position
            : Vector3.zero;

    public Vector3 GetUIPositionForResourceBar(CurrencyType currency)
    {
        if (GetResourceBar(currency) is not { } bar || Camera.main is not { } main) return Vector3.zero;
        // The projection uses the camera on the main camera's first child, so that child has to
        // stay first.
        if (main.transform.childCount == 0 || main.transform.GetChild(0).GetComponent<Camera>() is not { } camera)
        {
            return Vector3.zero;
        }
        QRWElement? icon = bar.FindChild("Icon", true);
        float width = Screen.width * camera.rect.width, height = Screen.height * camera.rect.height;
        // The offsets are subtracted from the viewport's size in pixels: with a width of 1000, a
        // bar X of 300 and an icon X of 20, the point is at 720. It lies 50 units in front of the
        // camera.
        return camera.ScreenToWorldPoint(
            new Vector3(width - (bar.X - (icon?.X ?? 0f)), height - (bar.Y - (icon?.Y ?? 0f)), 50f));
    }

    /// <summary>
    /// The notification goes out first and does not depend on a player being present; the bar is
    /// stepped only when there is one.
    /// </summary>
    private void RefreshFromPlayer(string display, string bar, Func<IPlayerResources, int> value, bool jump)
    {
        Refreshed(display);
        if (_ui.PlayerResources is { } player) RefreshResourceBar(bar, value(player), jump, false);
    }

    private void Refreshed(string display) => _ui.OnResourceRefreshed(display);
}
