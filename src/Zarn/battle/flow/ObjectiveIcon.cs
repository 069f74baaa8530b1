using Framework.Core;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Battle;

/// <summary>
/// An objective's HUD icon: its letter, an "ATTACK" or "DEFEND" mark, a circle in the side's colour and a
/// hit-point bar. A tap on it orders the local player's units to rush the objective, at most once per
/// <see cref="RushSeconds"/>.
/// </summary>
public sealed class ObjectiveIcon : Behaviour
{
    /// <summary>Game seconds a rush order lasts; further orders meanwhile are ignored.</summary>
    public const float RushSeconds = 15f;

    /// <summary>Seconds the circle takes to go from white back to its side's colour after a hit.</summary>
    public const float FlashSeconds = 0.2f;

    public CanvasText? letter;
    public CanvasText? description;
    public CanvasImage? circle;
    public CanvasImage? bar;
    public Animator? animator;
    public bool rushInProgress;
    public ObjectiveItem? boundItem;

    /// <summary>
    /// Who carries a rush order out: the battle manager's team order once an objective is bound, unless set
    /// before; none drops the order.
    /// </summary>
    public Action<ObjectiveItem>? orderTeamToRush;

    private Tweener<Color>? _flash;

    protected override void Awake()
    {
        if (GetComponent<CanvasPointer>() is { } pointer) pointer.clicked += OrderRush;
    }

    /// <summary>Binds the objective: its letter, and the attack or defend mark in the side's colour.</summary>
    public void AssignObjectiveItem(ObjectiveItem item)
    {
        if (description) description!.gameObject.SetActive(false);
        boundItem = item;
        if (orderTeamToRush == null && (item.gameplayManager ?? GameplayManager.Instance) is { } manager)
            orderTeamToRush = manager.OrderTeamToRush;
        if (letter) letter!.text = item.letter;
        bool enemy = IsEnemy(item);
        Color colour = SideColour(enemy);
        colour.a = 0.9f;
        if (circle) circle!.color = colour;
        if (description)
        {
            description!.text = enemy ? "ATTACK" : "DEFEND";
            description.color = colour;
        }
    }

    /// <summary>Fills the bar by the hit points and flashes the circle white back to its side's colour.</summary>
    public void UpdateHP()
    {
        if (!boundItem) return;
        ObjectiveItem item = boundItem!;
        if (bar) bar!.fillAmount = item.maxHP > 0f ? item.HP / item.maxHP : 0f;
        if (!circle) return;
        circle!.color = Color.white;
        // The icon's own flash, run again on each hit: a hit allocates nothing.
        Color side = SideColour(IsEnemy(item));
        if (_flash is { } flash && ReferenceEquals(flash.target, circle)) flash.Rerun(Color.white, side, FlashSeconds);
        else
        {
            _flash?.Kill();
            _flash = circle.TweenColor(side, FlashSeconds).SetRecyclable(false);
        }
    }

    public void Reset() => UpdateHP();

    /// <summary>Orders the rush on the bound objective; ignored while one is in progress.</summary>
    public void OrderRush()
    {
        if (rushInProgress || !boundItem) return;
        rushInProgress = true;
        if (description) description!.gameObject.SetActive(true);
        Log.Trace("RUSH");
        if (animator) animator!.Play("OrderRush");
        orderTeamToRush?.Invoke(boundItem!);
        Sequence sequence = Tweens.Sequence().SetTarget(this);
        sequence.AppendInterval(RushSeconds).AppendCallback(EndRush);
    }

    private void EndRush()
    {
        rushInProgress = false;
        if (description) description!.gameObject.SetActive(false);
    }

    private static bool IsEnemy(ObjectiveItem item) => item.teamSide != BattleMatch.Current.localPlayerSide;

    private static Color SideColour(bool enemy)
    {
        if (HUDManager.Instance is not { } hud || !hud)
            return enemy ? new Color(1f, 0f, 0f, 1f) : new Color(0.149f, 0.647f, 1f, 1f);
        return enemy ? hud.redTeamColor : hud.blueTeamColor;
    }
}
