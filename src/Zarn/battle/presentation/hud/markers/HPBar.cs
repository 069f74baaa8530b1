using System.Globalization;
using Vexel;
using Vexel.UI;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Framework.QuorScript;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The hit-point bar over a unit's head: its card name and level, a fill and a number for its hit points and,
/// for a unit steered by a human or a human's bot, the player's name and a marker triangle. Its object's
/// visibility follows <see cref="barState"/>: HIDDEN, APPEAR (0.5 s of game time), DISPLAYED, DISAPPEAR
/// (0.2 s), HIDDEN.
/// </summary>
public sealed class HPBar : Behaviour
{
    public const float AppearSeconds = 0.5f;
    public const float DisappearSeconds = 0.2f;

    /// <summary>Draw depths one bar takes: one per picture and text, in the order they stack.</summary>
    public const int DrawRankStride = 8;

    public enum BARSTATE
    {
        APPEAR = 0,
        DISPLAYED = 1,
        HIDDEN = 2,
        DISAPPEAR = 3,
    }

    public CanvasImage? Bar, BarBackground, Triangle, levelHolder;
    public CanvasText? HPText, PlayerName, levelValue, UserName;

    private BARSTATE _barState = BARSTATE.HIDDEN;
    private float lastHpSet = -1f, lastMaxHpSet = -1f;
    private bool oldIsHuman = true;
    private int _drawRank = -1;

    /// <summary>The visibility state; writing it runs the transition (writing the current state does nothing).
    /// </summary>
    public BARSTATE barState
    {
        get => _barState;
        set
        {
            if (value == _barState) return;
            BARSTATE from = _barState;
            _barState = value;
            switch (value)
            {
                case BARSTATE.APPEAR when from == BARSTATE.HIDDEN:
                    gameObject.SetActive(true);
                    Later(AppearSeconds, BARSTATE.DISPLAYED);
                    break;
                case BARSTATE.DISPLAYED: gameObject.SetActive(true); break;
                case BARSTATE.HIDDEN: gameObject.SetActive(false); break;
                case BARSTATE.DISAPPEAR when from == BARSTATE.DISPLAYED:
                    gameObject.SetActive(true);
                    Later(DisappearSeconds, BARSTATE.HIDDEN);
                    break;
            }
        }
    }

    /// <summary>Shows the triangle and the player's name for a human's (or a human's bot's) unit.</summary>
    public void SetAsHumanPlayer(bool _isHuman)
    {
        if (_isHuman == oldIsHuman) return;
        if (Triangle) Triangle!.gameObject.SetActive(_isHuman);
        if (UserName) UserName!.gameObject.SetActive(_isHuman);
        oldIsHuman = _isHuman;
    }

    /// <summary>The number, whole and rounded up as the HUD's own hit-point number (250, 37.5 reads 38), and
    /// the fill hp / maxHP; nothing when both are the values shown.</summary>
    public void UpdateHP(float hp, float maxHP)
    {
        if (hp == lastHpSet && maxHP == lastMaxHpSet) return;
        (lastHpSet, lastMaxHpSet) = (hp, maxHP);
        // Damage multipliers leave float fractions ("133.99998"); rounding up never shows a living unit at 0.
        if (HPText) HPText!.text = HudTexts.Number(Mathf.CeilToInt(hp));
        if (Bar) Bar!.fillAmount = hp / maxHP;
    }

    /// <summary>Colours the bar by the unit's side and writes its owner's name, its level and its card's name.
    /// </summary>
    public void AssignUnit(Unit _unit)
    {
        HUDManager? hud = HUDManager.Instance;
        bool local = _unit.teamSide == BattleMatch.Current.localPlayerSide;
        Color c = !hud ? Color.white : local ? hud!.blueTeamColor : hud!.redTeamColor;
        if (Bar) Bar!.color = c;
        if (BarBackground) BarBackground!.color = new Color(c.r * 0.25f, c.g * 0.25f, c.b * 0.25f, 0.9f);
        if (PlayerName) PlayerName!.color = c;
        if (levelHolder) levelHolder!.color = c;
        if (UserName) UserName!.text = _unit.team?.userName ?? string.Empty;
        if (levelValue) levelValue!.text = ((_unit.model?.level ?? 0) + 1).ToString(CultureInfo.InvariantCulture);
        if (PlayerName)
        {
            PlayerName!.text = _unit.model?.data?.name is { } name
                ? Framework.Localization.LocalizationManager.Instance.Get(name) : string.Empty;
        }
    }

    /// <summary>Puts the bar at rank in the HUD's draw order among the bars (0 is drawn first, under the others),
    /// keeping its own pictures and texts stacked as they are built; the same rank again touches nothing.</summary>
    public void SetDrawRank(int rank)
    {
        if (rank == _drawRank) return;
        _drawRank = rank;
        // Above the container's other markers, which keep depth 0.
        int first = (rank + 1) * DrawRankStride;
        SetDepth(BarBackground, first);
        SetDepth(Bar, first + 1);
        SetDepth(levelHolder, first + 2);
        SetDepth(levelValue ? levelValue!.label : null, first + 3);
        SetDepth(HPText ? HPText!.label : null, first + 4);
        SetDepth(PlayerName ? PlayerName!.label : null, first + 5);
        SetDepth(UserName ? UserName!.label : null, first + 6);
        SetDepth(Triangle, first + 7);
    }

    private static void SetDepth(UIWidget? widget, int depth)
    {
        if (widget) widget!.depth = depth;
    }

    // The deferred change is dropped when the bar was destroyed meanwhile.
    // Bars show and hide all through a fight: each keeps its two delayed steps rather than making one per change.
    private Action? _toDisplayed, _toHidden;

    private void Later(float seconds, BARSTATE next) => ScriptUtils.CallDelayed(seconds, next == BARSTATE.DISPLAYED
        ? _toDisplayed ??= () => Become(BARSTATE.DISPLAYED)
        : _toHidden ??= () => Become(BARSTATE.HIDDEN));

    private void Become(BARSTATE next)
    {
        if (this) barState = next;
    }
}
