using Vexel;
using Vexel.UI;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

/// <summary>
/// A player unit's icon in the map view: a hit-point fill in its side's colour (the opponent's icons
/// mirrored), a white fill counting up on the device clock while the unit waits to respawn, border flashes on
/// hit and heal, and a click that takes control of one of the local side's living units.
/// </summary>
public sealed class MapIcon : Behaviour
{
    public Player? boundPlayer;
    public CanvasImage? icon, bar, border, background;
    public bool isRespawning;
    public DateTime deathDate, respawnDate;
    public float respawnDuration;
    public float oldHP;

    protected override void Awake()
    {
        if (GetComponent<CanvasPointer>() is { } pointer) pointer.clicked += OnClick;
    }

    /// <summary>Binds the unit and colours the icon by its side; an opponent's icon is mirrored.</summary>
    public void AssignPlayer(Player player)
    {
        boundPlayer = player;
        HUDManager? hud = HUDManager.Instance;
        TEAM_SIDE local = BattleMatch.Current.localPlayerSide;
        if (player.teamSide == local.Opposite())
        {
            SetBarColour(hud ? hud!.redTeamColor : Color.red);
            // Built from the scale's y, so a second assignment leaves the icon mirrored once.
            Transform mirrored = icon ? icon!.transform : transform;
            Vector3 s = mirrored.localScale;
            mirrored.localScale = new Vector3(-s.y, s.y, s.z);
        }
        if (player.teamSide == local) SetBarColour(hud ? hud!.blueTeamColor : Color.blue);
        if (background && bar) background!.color = bar!.color;
    }

    /// <summary>Fills the bar by the hit points when they changed since the last refresh.</summary>
    public void UpdateHP()
    {
        if (!boundPlayer || boundPlayer!.HP == oldHP) return;
        if (bar) bar!.fillAmount = boundPlayer.HP / boundPlayer.maxHP;
        oldHP = boundPlayer.HP;
    }

    /// <summary>Starts the white countdown fill over durationInSeconds of the device clock.</summary>
    public void StartRespawnAnimation(float durationInSeconds)
    {
        respawnDuration = durationInSeconds;
        deathDate = Time.utcNow;
        respawnDate = deathDate.AddSeconds(durationInSeconds);
        isRespawning = true;
        if (bar)
        {
            bar!.color = Color.white;
            bar.fillAmount = 1f;
        }
        if (border) border!.gameObject.SetActive(false);
    }

    /// <summary>Ends the countdown: border, side colour and hit points back, under the map-icon container.
    /// </summary>
    public void Reset()
    {
        isRespawning = false;
        if (border) border!.gameObject.SetActive(true);
        if (boundPlayer) AssignPlayer(boundPlayer!);
        UpdateHP();
        if (HUDManager.Instance is { } hud && hud && hud.mapIconContainer)
        {
            transform.SetParent(hud.mapIconContainer!.transform, false);
        }
    }

    public void Hit(float value) => IconBorder.Hit(border);

    public void Heal(float value) => IconBorder.Heal(border);

    /// <summary>Takes control of the unit when it is alive and on the local side.</summary>
    public void OnClick()
    {
        if (!boundPlayer || !boundPlayer!.alive) return;
        if (boundPlayer.teamSide != BattleMatch.Current.localPlayerSide) return;
        GameplayManager.Instance?.ControlCharacter(boundPlayer);
    }

    protected override void Update()
    {
        if (!isRespawning || !bar) return;
        double left = (respawnDate - Time.utcNow).TotalSeconds;
        bar!.fillAmount = 1f - (float)(left / respawnDuration);
    }

    private void SetBarColour(Color colour)
    {
        if (bar) bar!.color = colour;
    }
}
