using Behaviors;
using Framework.Core;
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.UI;

/// <summary>
/// The interface services of the menus: one instance per world, created on first use. It keeps the scheduler of
/// delayed interface calls, the registries of live elements that models refresh, and a few single references; the
/// element animations build their timelines on the tween package and keep nothing here. Screen scripts reach its
/// operations through <see cref="Instance"/>. Main thread only.
/// </summary>
[ScriptVisible]
public sealed partial class GameInterface
{
    /// <summary>Seconds reward collection allows for a resource pop before it continues.</summary>
    public const float DefautPopResourceDuration = 0.5f;

    private const float MilesPerKilometre = 0.62137276f;
    private const float PoundsPerKilogram = 2.20462f;

    private static readonly WorldLocal<GameInterface> _instances = new(static () => new GameInterface());
    private static readonly WorldLocal<SocialLoginHook> _socialLogins = new(static () => new SocialLoginHook());

    // The services' work, by responsibility; this facade keeps the names and members screen scripts call, and
    // the references the composition root installs.
    private readonly InterfacePopups _popups;
    private readonly PaymentFlights _flights;
    private readonly ResourcePops _resourcePops;
    private readonly LabelCounters _counters;
    private readonly PendingTimers _timers;
    private readonly HighlightSweeps _highlights;
    private readonly LightWalls _lightWalls;
    private readonly ColourPulses _pulses;
    private readonly DecorativeEffects _decorations;
    private readonly ElementFades _fades;
    private readonly ElementPops _pops;
    private readonly ElementScales _scales;
    private readonly ElementSlides _slides;
    private readonly PathWalks _paths;
    private readonly PriceWidgets _prices;
    private readonly ResourceBars _bars;
    private readonly BarFills _barFills;
    private readonly ProfileDisplays _profile;
    private readonly NotificationBadges _badges;
    private readonly ScreenCaptures _captures;
    private readonly SystemLinks _systemLinks;
    private readonly PhotoModeSwitch _photo;
    private readonly TutorialFocus _tutorial;
    private readonly IconGrids _grids;

    internal GameInterface()
    {
        _popups = new InterfacePopups(this);
        _flights = new PaymentFlights(this);
        _resourcePops = new ResourcePops(this);
        _counters = new LabelCounters(this);
        _timers = new PendingTimers(this);
        _highlights = new HighlightSweeps(this);
        _lightWalls = new LightWalls(this);
        _pulses = new ColourPulses(this);
        _decorations = new DecorativeEffects(this);
        _fades = new ElementFades(this);
        _pops = new ElementPops(this);
        _scales = new ElementScales(this);
        _slides = new ElementSlides(this);
        _paths = new PathWalks(this);
        _prices = new PriceWidgets(this);
        _bars = new ResourceBars(this);
        _barFills = new BarFills(this);
        _profile = new ProfileDisplays(this);
        _badges = new NotificationBadges(this);
        _captures = new ScreenCaptures(this);
        _systemLinks = new SystemLinks(this);
        _photo = new PhotoModeSwitch(this);
        _tutorial = new TutorialFocus(this);
        _grids = new IconGrids(this);
        _socialLogins.Value.Subscribe?.Invoke(OnSocialLoginDone);
    }

    /// <summary>The instance of the current world, created (and subscribed to social logins) on first use.</summary>
    public static GameInterface Instance
    {
        get => _instances.Value;
        internal set => _instances.Current = value;
    }

    /// <summary>
    /// How an instance subscribes to the account holder's social-login-done event; the composition root sets it
    /// before the first <see cref="Instance"/>, since this layer may not name the account holder.
    /// </summary>
    [ScriptHidden]
    public static Action<Action<object?>>? SubscribeToSocialLogin
    {
        get => _socialLogins.Value.Subscribe;
        set => _socialLogins.Value.Subscribe = value;
    }

    /// <summary>Delayed calls of the interface, on game time; renewed by <see cref="Reset"/>.</summary>
    public Invoker scheduler { get; private set; } = new("GameInterface");

    /// <summary>The element the tutorial currently locks clicks on, or none; none once that element is gone.
    /// </summary>
    public IInterfaceElement? elementSelectedByTutorial
    {
        // A lock on an element that is gone (its window closed under the focus) could never be released by a
        // tap on it, and would swallow every other touch and hold the pop-ups for good.
        get => _focused is { IsDestroyed: true } ? _focused = null : _focused;
        set => _focused = value;
    }

    private IInterfaceElement? _focused;

    /// <summary>Live tutorial circles (each circle adds 1 when it initialises and takes 1 when destroyed).</summary>
    public int numberOfHighlightedCircle { get; set; }

    /// <summary>The diamonds area of the shop screen, stored by the shop's script.</summary>
    public QRWElement? shopDiamondsArea { get; set; }

    /// <summary>A new sign-in on a social network: the player's name may have changed.</summary>
    public void OnSocialLoginDone(object? socialInterface) => RefreshPlayerName();

    /// <summary>
    /// Kills every delayed call of the scheduler, completed or not, starts a new one and clears the tutorial lock;
    /// the registries and the other references stay.
    /// </summary>
    public void Reset()
    {
        scheduler.ForceKillAll();
        scheduler = new Invoker("GameInterface");
        elementSelectedByTutorial = null;
    }

    /// <summary>
    /// Stops the container taking input now and closes it after delay seconds on the scheduler; the returned call
    /// may be killed to keep it open. None for a missing container.
    /// </summary>
    public IDelayedCall? ScheduleClose(QRWContainer? container, float delay)
    {
        if (container == null) return null;
        container.SetEnabled(false);
        container.Update();
        return scheduler.Invoke(delay, container.Close);
    }

    /// <summary>The sound played when a press starts on the element; nothing without press feedback.</summary>
    public void CustomizeHoverSound(QRWElement? element, string sound)
    {
        if (ClickScaleOf(element) is { } clickScale) clickScale.SetHoverSound(sound);
    }

    /// <summary>The sound played when a click on the element is confirmed; nothing without press feedback.</summary>
    public void CustomizeValidateSound(QRWElement? element, string sound)
    {
        if (ClickScaleOf(element) is { } clickScale) clickScale.SetClickConfirmed(sound);
    }

    /// <summary>Kilometres per hour to miles per hour: the factor only.</summary>
    public float ConvertToMilesPerHour() => MilesPerKilometre;

    /// <summary>Kilograms to pounds: the factor only.</summary>
    public float ConvertKGToLBS() => PoundsPerKilogram;

    private static ClickScale? ClickScaleOf(QRWElement? element) =>
        element is { IsDestroyed: false } ? element.QRWBehaviors.OfType<ClickScale>().FirstOrDefault() : null;

    // The social-login subscription of one world.
    private sealed class SocialLoginHook
    {
        public Action<Action<object?>>? Subscribe { get; set; }
    }
}
