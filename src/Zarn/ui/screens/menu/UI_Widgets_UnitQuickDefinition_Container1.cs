/*
 * Binding a unit model fills the bubble with figures for that model's level, then widens the
 * background and fades the text in. The unit's class, looked up by the model's refID, supplies the
 * weapon for the damage figure.
 */
using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The bubble a held deck card shows ("UnitQuickDefinition"): the unit's hit points and damage per second.</summary>
[QuorScriptClass]
public static class UI_Widgets_UnitQuickDefinition_Container1
{
    private const float OpenSeconds = 0.3f;

    public static void OnDataBind(QRWElement element, QRWContainer? window, object? data)
    {
        // Other data, a missing refID or an unknown class ends the binding before any text or
        // animation is set.
        if (data is not UnitModel model || model.refID is not { } id) return;
        if (!GameplayManager.classes.TryGetValue(id, out UnitClass? unitClass)) return;
        float multiplier = model.GetLevelMultiplier(model.level);
        UIUtils.SetText(UIUtils.FindChild(element, "LifePoint"),
            (object)(model.GetHitPoints(model.level).ToString(CultureInfo.InvariantCulture) + " HP"));
        // Without a Weapon component the "Attack" text is left untouched, while the hit points and
        // the opening animation still go ahead.
        if (unitClass.weapon != null && ScriptUtils.GetComponent(unitClass.weapon, "Weapon") is Weapon weapon)
        {
            UIUtils.SetText(UIUtils.FindChild(element, "Attack"),
                (object)DpsText(weapon.GetMaxDPS(multiplier)));
        }
        if (UIUtils.FindChild(element, "BG")?.Widget is { } background)
        {
            // The current width is read as the end value before the tween starts from 10.
            UIAnimation.TweenWidth(background, 10f, background.width, OpenSeconds);
        }
        GameInterface.Instance.FadeIn(UIUtils.FindChild(element, "TextContainer"), OpenSeconds, OpenSeconds, 0f);
    }

    public static void Close(QRWElement element) => element.Destroy();

    /// <summary>At most one decimal and no zero before the point: 0.5 reads ".5 DPS".</summary>
    public static string DpsText(float dps) => string.Format(CultureInfo.InvariantCulture, "{0:#.#} DPS", dps);
}
