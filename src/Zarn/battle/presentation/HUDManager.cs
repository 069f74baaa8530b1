using Framework.Core;
using Vexel;
using Vexel.Tweening;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The battle HUD in its least form, to be replaced by the battle presentation: it keeps the fields the combat
/// writes, records every call the combat makes in <see cref="calls"/> (for tests and the log), draws hit-point
/// bars over the units through their rows and shows the information line over the frame.
/// </summary>
public sealed partial class HUDManager : MonoSingleton<HUDManager>
{
    /// <summary>The layer of the main menu's first pop-up.</summary>
    public const int mainMenuPopUp1 = 502;

    private string _information = string.Empty;
    private float _informationLeft;

    /// <summary>The HUD's debug read-outs; none until the HUD builds them.</summary>
    public GameObject? debugManager { get; set; }

    /// <summary>The ammunition count text.</summary>
    public string ammo = string.Empty;

    /// <summary>The ammunition fill, 0 to 1.</summary>
    public float ammoFill = 1f;

    /// <summary>The reticle's lock fill (acquisition progress), 0 to 1.</summary>
    public float lockImage;

    /// <summary>The ability button: fill, colour, timer and name.</summary>
    public float abilityBar;
    public Color abilityBarColor = Color.white;
    public string abilityTimer = string.Empty;
    public string abilityName = string.Empty;

    /// <summary>The play interface; none in the least form.</summary>
    public GameObject? playUI;

    /// <summary>The reticle spread in degrees.</summary>
    public float reticleSpread;

    /// <summary>The tweens of the controlled unit's class.</summary>
    public readonly List<Tween> currentClassTweens = new();

    /// <summary>Every call the combat made, in order, as "Name args".</summary>
    public readonly List<string> calls = new();

    /// <summary>The rows of the units on the HUD.</summary>
    public readonly List<UnitInfos> rows = new();

    /// <summary>The information line now shown; empty when none.</summary>
    public string information => _information;

    /// <summary>Whether the stun feedback shows.</summary>
    public bool isStunnedShown { get; private set; }

    protected override void OnEnable() => Engine.DrawingOverlay += DrawOverlay;

    protected override void OnDisable() => Engine.DrawingOverlay -= DrawOverlay;

    protected override void Update()
    {
        if (_informationLeft <= 0f) return;
        _informationLeft -= Time.deltaTime;
        if (_informationLeft <= 0f) _information = string.Empty;
    }

    /// <summary>Creates the unit's row (its hit-point bar) and stores it in the unit's <c>unitInfos</c>.</summary>
    public void AddUnit(Unit unit)
    {
        var row = UnitInfos.Create(unit);
        rows.Add(row);
        unit.unitInfos = row;
        calls.Add("AddUnit " + unit.name);
    }

    /// <summary>Destroys and removes the unit's row.</summary>
    public void RemoveUnit(Unit unit)
    {
        if (unit.unitInfos is { } row)
        {
            rows.Remove(row);
            if (row) Destroy(row.gameObject);
        }
        unit.unitInfos = null;
        calls.Add("RemoveUnit " + unit.name);
    }

    /// <summary>Shows value in the information line for duration seconds; a new call replaces a running one.</summary>
    public void UpdateInformation(string value, float duration)
    {
        _information = value ?? string.Empty;
        _informationLeft = duration;
        calls.Add("UpdateInformation " + value);
    }

    /// <summary>"&lt;color=#26A5FF&gt;" for the local player's side, "&lt;color=#FF0000&gt;" for any other.</summary>
    public static string GetTeamColorString(TEAM_SIDE side)
        => side == Flow.NetworkManager.Instance.localPlayerSide ? "<color=#26A5FF>" : "<color=#FF0000>";

    private void DrawOverlay(IRenderBackend backend)
    {
        if (_information.Length > 0)
            backend.DrawText(_information, new Vector2(backend.Width * 0.5f - 120f, 24f), 20f, Color.white);
    }
}
