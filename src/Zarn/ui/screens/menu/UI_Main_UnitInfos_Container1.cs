using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel.Tweening;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The unit info window "UnitInfos": one unit in full over the menu (its card, title in the rarity's colour,
/// flag, weapon and power, description), its statistic tabs of info rows, and for the player's own card the
/// upgrade, the use button and the kill level with its diamond reward. Bound to a unit id, a unit record or the
/// player's card; the card re-binds the window whenever it changes, which returns it to the "Unit" tab.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_UnitInfos_Container1
{
    public const string Window = DeckCardButtons.InfoScreen;
    public const string UnitModelKey = "unitModel";
    public const string UnitKey = "unit";
    public const string UnitCategory = "Unit";
    public const string WeaponCategory = "Weapon";
    public const string SpecialPowerCategory = "SpecialPower";
    public const string FlagsAtlas = "UI/Flags.prefab";
    public const string WeaponsAtlas = "UI/Atlases/Weapons";
    public const string PowersAtlas = "UI/Atlases/Powers";
    public const string PortraitFolder = "UI/Portrait/";
    public const string FirstUpgradeTutorial = "firstUpgrade";

    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    /// <summary>The category shown; none before the first tab and after every bind's start.</summary>
    public static string? currentCategory => S.currentCategory;

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        ShowMenuShell(false);
        (S.currentCategory, S.numberOfBar) = (null, 0);
        if (UIUtils.FindChild(sender, "Window") is { } panel) UIAnimation.TweenY(panel, -300f, 6f, 0.5f);
        MenuPager.Call(nameof(UI_Main_MainMenu_Container1.RegisterPopUp), window);
    }

    public static void OnDestroy(QRWElement? sender, QRWContainer? window) => ShowMenuShell(true);

    private static void ShowMenuShell(bool shown)
    {
        if (UIManager.Get(UI_Main_MainMenu_Container1.MenuWindow) is not { } menu) return;
        foreach (string id in new[] { "Holder", "SiderBar" })
        {
            if (menu.FindChild(id, true) is { } part) part.Visible = shown;
        }
    }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null) return;
        S.currentCategory = null;
        int shownLevel = 1;
        UnitData? unit = data switch
        {
            string id => UnitDataManager.Instance?.Get(id),
            UnitData record => record,
            UnitModel model => BindModel(sender, window, model, out shownLevel),
            _ => null,
        };
        if (unit?.ID is not { } unitId)
        {
            Log.Warning("UnitInfos: no unit for {0}", data ?? "no data");
            return;
        }
        sender.Set(UnitKey, unitId);
        UIUtils.SetSprite(UIUtils.FindChild(sender, "Flag"), FlagsAtlas, unit.countryCode);
        UIUtils.FindChild(sender, "UnitPreview")?.BindData(data);
        UIUtils.FindChild(sender, "UseButton")?.BindData(unitId);
        ShowWeaponAndPower(sender, unit);
        UIUtils.SetText(UIUtils.FindChild(sender, "Description"), (object)(unit.description ?? ""));
        UIUtils.SetText(UIUtils.FindChild(sender, "Type"), (object)unit.type.ToString().ToLowerInvariant());
        string colour = RarityColor(unit.rarityType);
        // The name is looked up before it goes into the mark-up, which as a whole is no text key.
        string name = GameInterface.Instance.Localize(unit.name ?? "");
        UIUtils.SetText(UIUtils.FindChild(sender, "Title"), (object)Title(name, colour, shownLevel));
        UIUtils.SetColor(UIUtils.FindChild(sender, "RarityContainer"), colour);
        UIUtils.SetText(UIUtils.FindChild(sender, "rarityLabel"),
            (object)unit.rarityType.ToString().ToLowerInvariant());
        sender.CallFunction(nameof(SelectCategory), [UnitCategory, UIUtils.FindChild(sender, "UnitContainer")]);
    }

    // The card's own parts: registration, the use and upgrade buttons, the kill level and the first upgrade's
    // tutorial.
    private static UnitData? BindModel(QRWElement sender, QRWContainer? window, UnitModel model, out int shownLevel)
    {
        model.RegisterElement(sender);
        shownLevel = model.level + 1;
        sender.Set(UnitModelKey, model);
        if (UIUtils.FindChild(sender, "UseButton") is { } use)
        {
            use.Visible = User.Instance?.GetActiveDeck().Contains(model.refID ?? "") != true;
        }
        bool ready = model.IsReadyToUpgrade();
        if (UIUtils.FindChild(sender, "UpgradeButton") is { } upgrade)
        {
            upgrade.Visible = ready;
            if (ready)
            {
                upgrade.BindData(model);
                GameInterface.Instance.ScaleToAttract(upgrade);
            }
        }
        if (UIUtils.FindChild(sender, "UpgradeButtonLock") is { } locked) locked.Visible = !ready;
        int next = model.GetNextZarnLevelValue();
        UIUtils.SetText(UIUtils.FindChild(sender, "HumanZarn"),
            (object)(model.humanZarn + "/" + GameInterface.FormatBigNumber(next)));
        UIUtils.SetText(UIUtils.FindChild(sender, "ZarnLevel"),
            (object)(model.expertiseLevel + 1).ToString(CultureInfo.InvariantCulture));
        if (UIUtils.FindChild(sender, "ExpertBar") is { } bar) UIUtils.SetProgress(bar, model.humanZarn / (float)next);
        UIUtils.FindChild(sender, "ZarnButton")?.BindData(model);
        if (ready && !TutorialManager.Instance.TutorialIsFinished(FirstUpgradeTutorial))
        {
            TutorialManager.Instance.StartTutorial(FirstUpgradeTutorial,
                window != null ? new ScriptWindowElement(window) : null);
        }
        return model.data;
    }

    /// <summary>The title's mark-up: the name in bold white, then the level in italics in the rarity's colour, in the
    /// player's language.</summary>
    public static string Title(string? name, string colour, int shownLevel) =>
        "[b][FFFFFF]" + name + "[/b] [i][" + colour + "]" + ScreenTexts.Format(ScreenTexts.Level, shownLevel)
        + "[-][/i]";

    /// <summary>The colour of a rarity's title level and badge.</summary>
    public static string RarityColor(Rarity rarity) => rarity switch
    {
        Rarity.COMMON => "94DDFF",
        Rarity.RARE => "F3850A",
        Rarity.EPIC => "9B1FDE",
        Rarity.LEGENDARY => "FF00ED",
        _ => "ddeaf0",
    };

    private static void ShowWeaponAndPower(QRWElement sender, UnitData unit)
    {
        if (!GameplayManager.classes.TryGetValue(unit.ID!, out UnitClass? unitClass)) return;
        UIUtils.SetText(UIUtils.FindChild(sender, "AbilityName"), (object)(unitClass.ability?.uiName ?? ""));
        UIUtils.SetText(UIUtils.FindChild(sender, "WeaponName"), (object)(unitClass.weapon?.name ?? ""));
        if (WeaponSprite(unit.portraitURI) is not { } gun)
        {
            // A portrait path the names cannot come from keeps the layout's pictures; the binding goes on.
            Log.Warning("UnitInfos: no weapon picture for the portrait '{0}' of {1}", unit.portraitURI ?? "", unit.ID!);
            return;
        }
        UIUtils.SetSprite(UIUtils.FindChild(sender, "WeaponImage"), WeaponsAtlas, gun);
        UIUtils.SetSprite(UIUtils.FindChild(sender, "PowerImage"), PowersAtlas, gun.Replace("_gun", "_pow",
            StringComparison.Ordinal));
    }

    /// <summary>
    /// The weapon picture's name: the portrait path without its folder, "portrait.png" made "gun"
    /// ("UI/Portrait/sniper_portrait.png" gives "sniper_gun"); none for a path outside the portrait folder.
    /// </summary>
    public static string? WeaponSprite(string? portraitURI)
    {
        if (portraitURI == null || !portraitURI.StartsWith(PortraitFolder, StringComparison.Ordinal)) return null;
        return portraitURI[PortraitFolder.Length..].Replace("portrait.png", "gun", StringComparison.Ordinal);
    }

    /// <summary>The window's category and row count, one set per world: one such window at a time.</summary>
    private sealed class State
    {
        public string? currentCategory;
        public int numberOfBar;
    }
}
