using Framework.Core;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The battle HUD: the screen-space canvases of a battle, switched by the battle's state and view, with the
/// two sides' points, the leader crown, the clock, the message lines, the death-camera overlay and the final
/// slow motion. It decides nothing: the state machine's events and the battle's parts drive it. Its widgets are
/// built by <see cref="HudLayout"/> when none were given. Combat calls not yet drawn are recorded in
/// <see cref="calls"/>.
/// </summary>
public sealed partial class HUDManager : MonoSingleton<HUDManager>, IAbilityButton
{
    public const int deathCamLayer = 500;
    public const int gameIntroLayer = 501;
    public const int mainMenuPopUp1 = 502;
    public const int mainMenuPopUp2 = 503;
    public const int mainMenuTutorial = 1000;

    /// <summary>The white the stick area pulses to in the first tutorial battle: see-through, since the area is
    /// half the screen.</summary>
    public static readonly Color PadHighlightColour = new(1f, 1f, 1f, 0.25f);

    // Canvases, each switched on or off as a whole.
    public CanvasLayer? rootUI, playUI, mapUI, commonUI, transitionUI, deathUI;

    public CanvasText? timerText, blueLifeText, redLifeText, bluePlayerName, redPlayerName;
    public CanvasText? informationText, bigInformation, deathReportText, HPText, MaxHPText, levelValueText;
    public CanvasText? eliminationBarText, eliminationBarTitleText, autoBarText, stunText;
    public CanvasImage? blueLifeBar, redLifeBar, blueLifeBarWhite, redLifeBarWhite, leaderTeamIcon;
    public CanvasImage? HP, HP2, fpViewClassIcon, abilityIcon, abilityBar, specialPowerButton;
    public CanvasText? abilityTimerText, abilityNameText;
    public CanvasImage? reticleDotInRange, reticleDotOufRange, hitmarker, hitmarkerHS, miniMap, respawnBar, autoBar;
    public CanvasRect? reticle, mapIconContainer, deadIconBlueContainer, deadIconRedContainer, playerHPBarsContainer;
    public GameObject? eliminationBar, virtualStick, virtualStickArea, pauseButton;

    // Templates cloned per unit and objective, and pooled confirmations (filled by the marker issues).
    public GameObject? mapIconTemplate, hpBarTemplate, miniMapDotTemplate, objectiveItemPlayViewIcon;
    public GameObject? dammageConfirmed, healConfirmed, killConfirmed, shootIndicator, photoModePrefab;
    public Texture2D? dotAlive, dotDead, dotPlayer;

    public Color blueTeamColor = new(0.149f, 0.647f, 1f, 1f);
    public Color redTeamColor = new(1f, 0f, 0f, 1f);
    public Color playerIncarnatedColor = new(1f, 0.55f, 0f, 1f);
    public Color hiddenColor = new(0.5f, 0.5f, 0.5f, 0.5f);
    public Vector2 scaleInterval = new(1f, 0.5f), distInterval = new(5f, 40f), spreadScalingMinMax = new(20f, 120f);

    /// <summary>Clips played on HUD and window elements, found by name.</summary>
    public readonly List<AnimationClip> UIAnimations = new();

    public int stunShakeVibrations = 3;
    public Vector2 stunShakeStrength = new(0.66f, 0.33f);
    public float stunShakeDuration = 0.2f, stunLerp = 0.5f, hitmarkerTime = 0.2f;

    /// <summary>The battle manager, cached at creation; none outside a battle scene.</summary>
    public GameplayManager? gameplayManager;

    /// <summary>The one string builder of the texts that change often.</summary>
    public readonly StringFast stringBuilder = new(32);

    public readonly List<UnitInfos> playerInfos = new();
    public Coroutine? localUIUpdateRoutine, refreshPlayerSide, refreshOpponentSide;
    public Sequence? bigInformationSequence, changeLeadSequence;
    public Color timerTextOriginColor = Color.white;

    /// <summary>The side shown as leading by more than 100 points; none while the sides are within 100.</summary>
    public Team? leaderTeam;

    /// <summary>The screens the HUD opens; the toolkit's unless a host puts another in its place.</summary>
    public IHudScreens screens = HudScreens.Live;

    /// <summary>Called at GAME_OVER with the controlled unit, when there is one: by default its ability is reset
    /// (a class without one needs nothing).</summary>
    public Action<Unit>? resetAbility = static unit => unit.ability?.Reset();

    // The HUD's work, by what it shows; the HUD holds the widgets they draw on and the state the Parts name.
    private readonly HudViews _views;
    private readonly HudPoints _points;
    private readonly HudClock _clock;
    private readonly HudMessages _messages;
    private readonly HudHealth _health;
    private readonly HudKills _kills;
    private readonly HudReticle _reticle;
    private readonly HudControls _controls;
    private readonly HudAbilityPanel _ability;
    private readonly HudMiniMap _miniMap;
    private readonly HudMarkerPlacer _placer;
    private readonly HudMarkerRoster _roster;
    private readonly HudClips _clips;

    public HUDManager()
    {
        _views = new HudViews(this);
        _points = new HudPoints(this);
        _clock = new HudClock(this);
        _messages = new HudMessages(this);
        _health = new HudHealth(this);
        _kills = new HudKills(this);
        _reticle = new HudReticle(this);
        _controls = new HudControls(this);
        _ability = new HudAbilityPanel(this);
        _miniMap = new HudMiniMap(this);
        _placer = new HudMarkerPlacer(this);
        _roster = new HudMarkerRoster(this);
        _clips = new HudClips(this);
    }

    /// <summary>The HUD's debug read-outs; none until the HUD builds them.</summary>
    public GameObject? debugManager { get; set; }

    /// <summary>The tweens of the controlled unit's class.</summary>
    public readonly List<Tween> currentClassTweens = new();

    /// <summary>Every call made that the HUD does not draw yet, in order, as "Name args".</summary>
    public readonly List<string> calls = new();

    /// <summary>The information line now shown; empty when none.</summary>
    public string information => informationText ? informationText!.text : string.Empty;

    protected override void Awake()
    {
        if (!rootUI) HudLayout.Build(this);
        gameplayManager = GameplayManager.Instance;
        GameplayManager.onGameStateChanged += OnGameStateChanged;
        GameplayManager.onGameViewChanged += OnGameViewChanged;
    }

    protected override void OnEnable()
    {
        HudWidgets.SetShown(hitmarker, false);
        HudWidgets.SetShown(hitmarkerHS, false);
    }

    protected override void Start()
    {
        foreach (CanvasLayer? canvas in (ReadOnlySpan<CanvasLayer?>)[mapUI, playUI, commonUI])
        {
            if (canvas) canvas!.isOn = true;
        }
        if (timerText) timerTextOriginColor = timerText!.color;
        playerInfos.Clear();
        _kills.RememberKillBarPlace();
        _kills.ReadyHitIndicators();
        _health.ReadyTrailFills();
    }

    protected override void OnDestroy()
    {
        GameplayManager.onGameStateChanged -= OnGameStateChanged;
        GameplayManager.onGameViewChanged -= OnGameViewChanged;
        _views.Unfollow();
        // A battle scene leaving mid slow motion must not leave the next scene slowed.
        SlowMotion.For(Engine).Release();
    }
}
