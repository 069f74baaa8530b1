using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Game;

namespace Zarn.Screens;

// The statistic tabs and their info rows.
public static partial class UI_Main_UnitInfos_Container1
{
    public const string InfoBarWindow = "InfoBar";
    public const string EvenRowColor = "c0d3d9";
    public const string OddRowColor = "fcfefd";
    public const float PressedTabY = 20f;

    /// <summary>
    /// Fills the rows of a category and marks its tab; the category shown does nothing. The "Unit" tab needs the
    /// player's card of the unit: without one it adds no row and the marks stay.
    /// </summary>
    public static void SelectCategory(QRWElement? sender, string? categoryName, QRWElement? button)
    {
        if (sender == null || categoryName == S.currentCategory) return;
        UIUtils.ClearContainer(UIUtils.FindChild(sender, "infoBarContainer"));
        S.numberOfBar = 0;
        string? id = sender.Get(UnitKey) as string;
        UnitData? unit = UnitDataManager.Instance?.Get(id);
        if (id == null || unit == null || !GameplayManager.classes.TryGetValue(id, out UnitClass? unitClass)) return;
        Weapon? weapon = unitClass.weapon is { } held ? ScriptUtils.GetComponent(held, "Weapon") as Weapon : null;
        UnitModel? model = User.Instance is { } player && player.allUnits.TryGetValue(id, out UnitModel? card)
            ? card
            : null;
        switch (categoryName)
        {
            case UnitCategory:
                if (model == null) return;
                AddUnitRows(sender, unit, unitClass, weapon, model);
                break;
            case WeaponCategory:
                foreach (InfoBarDescription row in weapon?.GetMenuDescription(model) ?? [])
                {
                    AddBar(sender, row.name, row.description, row.nextDescription);
                }
                break;
            case SpecialPowerCategory:
                foreach (InfoBarDescription row in unitClass.ability?.GetUnitScreenBars() ?? [])
                {
                    AddBar(sender, row.name, row.description, row.nextDescription);
                }
                break;
        }
        MarkTab(sender, button);
        S.currentCategory = categoryName;
    }

    private static void AddUnitRows(QRWElement sender, UnitData unit, UnitClass unitClass, Weapon? weapon,
        UnitModel model)
    {
        bool ready = model.IsReadyToUpgrade();
        float next = model.GetLevelMultiplier(model.level + 1);
        AddBar(sender, UnitStatTexts.HitPoints, model.GetHitPoints().ToString(CultureInfo.InvariantCulture),
            ready ? NextHitPoints(unit.hitPoints, next).ToString(CultureInfo.InvariantCulture) : "");
        float dps = weapon?.GetMaxDPS(model.GetLevelMultiplier(model.level)) ?? 0f;
        AddBar(sender, UnitStatTexts.DamagePerSecond, Decimals(dps),
            ready ? Decimals(weapon?.GetMaxDPS(next) ?? 0f) : "");
        AddBar(sender, UnitStatTexts.Speed, Plain(unitClass.walkSpeed), "");
        AddBar(sender, UnitStatTexts.SpeedWhileShooting, Plain(unitClass.engagingTargetSpeed), "");
        float respawn = (GameplayDataManager.Main?.respawnBaseDelay ?? 0f) + unit.respawnDelayOffset;
        AddBar(sender, UnitStatTexts.RespawnDelay, Plain(respawn) + "s", "");
        AddBar(sender, UnitStatTexts.WeaponRange, Plain(weapon?.data.acquisitionDistance ?? 0f) + "m", "");
        if (unit.strongAgainst != UnitType.NONE)
        {
            AddBar(sender, UnitStatTexts.StrongAgainst, unit.strongAgainst.ToString(), "");
        }
    }

    /// <summary>The hit points of the next level, the nearest whole number with halves to even.</summary>
    public static int NextHitPoints(float hitPoints, float nextMultiplier) =>
        (int)MathF.Round(hitPoints * nextMultiplier, MidpointRounding.ToEven);

    /// <summary>The general form with up to seven significant digits.</summary>
    public static string Plain(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>At most two decimals, no zero before the point: 0.5 reads ".5".</summary>
    public static string Decimals(float value) => string.Format(CultureInfo.InvariantCulture, "{0:#.##}", value);

    // The pressed tab rises and the arrow moves under it; the others sit at 0.
    private static void MarkTab(QRWElement sender, QRWElement? button)
    {
        if (UIUtils.FindChild(sender, "ButtonContainer") is not QRWContainer tabs) return;
        QRWElement? arrow = tabs.FindChild("Arrow", false);
        foreach (QRWElement tab in tabs.Children)
        {
            if (tab.Id == "Arrow") continue;
            if (tab == button)
            {
                UIUtils.SetY(tab, PressedTabY);
                if (arrow != null) UIUtils.SetX(arrow, tab.X);
            }
            else
            {
                UIUtils.SetY(tab, 0f);
            }
        }
    }

    /// <summary>Adds one info row, its colour alternating from the first, with its index in its id.</summary>
    public static void AddBar(QRWElement? sender, string? name, string? value, string? nextValue)
    {
        if (sender == null) return;
        State s = S;
        int index = s.numberOfBar;
        QRWElement? row = UIUtils.CreateElement(UIUtils.FindChild(sender, "infoBarContainer"), InfoBarWindow, null,
            index);
        row?.CallFunction(nameof(UI_Main_InfoBar_Container1.SetData),
            [name, value, index % 2 == 0 ? EvenRowColor : OddRowColor, index, nextValue ?? ""]);
        s.numberOfBar++;
    }
}
