using Vexel;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

/// <summary>
/// The unit that stands for one card of a player's deck. Steered by its side's human, the AI or the human-like
/// bot; switches between first- and third-person view; outlines the enemies its human sees; announces kills;
/// respawns on its owner's peer after death and hands its human to a teammate.
/// </summary>
public sealed partial class Player : Unit
{
    private bool _controlledByHuman;

    public bool isControlledByLocalHuman;
    public bool wallHack;
    public float wallHackAngle = 30f;
    public float wallHackRange = 50f;
    public float resetViewSpeed = 1.75f;
    public float resetViewWaitTime = 2f;
    public Vector2 thirdPersonViewClamp = new(7f, 150f);
    public float thirdPersonViewLerpSpeed = 6f;
    public float wobbleTime = 12f;
    public float wobbleMagnitudeMult = 0.02f;
    public float weaponRunPos = 0.02f;
    public float weaponTurnSensitivity = 12f;
    public Vector3 weaponPivotInitPos;
    public Quaternion weaponPivotInitRot = Quaternion.identity;
    public int onGroundVibrations = 4;
    public float onGroundAmplitude = 0.75f;
    public float onGroundDuration = 0.3f;
    public AnimationCurve velocityRemap = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float resetViewTimer;
    public float resetViewStartTime;
    public Vector3 weaponPivotPos;
    public Quaternion lastHeadTargetRot = Quaternion.identity;
    public AnimationCurve resetViewCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public int layer;
    public float noclipLerpdSpeed;

    /// <summary>A human steers this unit, on every peer (set by "ControlledByHuman").</summary>
    public override bool isControlledByHuman => _controlledByHuman;

    protected override void Awake()
    {
        base.Awake();
        if (!this || !hasRecord) return;
        if (team != null && !team.players.Contains(this))
        {
            team.players.Add(this);
            if (model != null) team.opponentModel?.RegisterCard(model);
        }
        onIsGrounded += OnGrounded;
    }

    protected override void Start()
    {
        layer = gameObject.layer;
        base.Start();
        if (!hasRecord) return;
        if (weaponPivot)
        {
            weaponPivotInitPos = weaponPivot!.transform.localPosition;
            weaponPivotInitRot = weaponPivot.transform.localRotation;
        }
        weaponPivotPos = weaponPivotInitPos;
        ReadyForFight();
        isInFirstPerson = true;
        SwitchView(false);
        // Once both sides have a unit the match moves on; only while the battle's teams are being made, so a unit
        // starting after the battle never restarts the intro.
        var match = BattleMatch.Current;
        if (match.spawnPending) match.CheckIfAllPlayersAreSpawned();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        team?.players.Remove(this);
        onIsGrounded -= OnGrounded;
    }

    /// <summary>Shows the view model and hides the body in first person; the reverse in third person.</summary>
    public void SwitchView(bool firstPerson)
    {
        if (isInFirstPerson == firstPerson) return;
        if (currentWeapon)
        {
            currentWeapon!.firstPerson = firstPerson;
            foreach (var part in currentWeapon.viewmodelRenderersContainers)
                if (part) part.SetActive(firstPerson);
        }
        if (character)
        {
            foreach (var renderer in character!.worldRenderers)
                if (renderer) renderer.enabled = !firstPerson;
        }
        isInFirstPerson = firstPerson;
    }

    /// <summary>Receiver of "ControlledByHuman": the flags on every peer, the enemy outline colour and the
    /// weapon's human feedback.</summary>
    public override void OnIsControlledByHuman(bool control)
    {
        if (control)
        {
            _controlledByHuman = true;
            isControlledByLocalHuman = IsLocalSide;
        }
        else
        {
            if (_controlledByHuman) SwitchView(false);
            _controlledByHuman = false;
            isControlledByLocalHuman = false;
        }
        SetOutlineColour(control);
        if (currentWeapon) currentWeapon!.controlledByHuman = isControlledByLocalHuman;
    }

    /// <summary>Receiver of "ControlledByHumanBot": the role flag and the enemy outline colour.</summary>
    public override void OnIsControlledByHumanBot(bool control)
    {
        isControlledByHumanBot = control;
        SetOutlineColour(control);
        (controller as AIController)?.AssignMode();
    }

    private void SetOutlineColour(bool steered)
    {
        if (IsLocalSide || !highlightController || gameplayManager == null) return;
        highlightController!.Color = steered ? gameplayManager.enemyPlayerColor : gameplayManager.enemyColor;
    }

    /// <summary>"you" or the other team's player name in yellow while a human or the human-like bot steers;
    /// otherwise the card's name.</summary>
    public override string GetName()
    {
        if (!isControlledByHuman && !isControlledByHumanBot) return base.GetName();
        string who = IsLocalSide ? "you" : team?.userName ?? string.Empty;
        return stringBuilder.Clear().Add("<color=#FFFF00>").Add(who).Add("</color>").ToString(nameTexts);
    }

    public override void OnIsStunned(bool isStunned)
    {
        if (isControlledByLocalHuman) HUDManager.Instance?.StunnedFeedback(isStunned);
    }

    /// <summary>The harder the landing of a human's unit, the stronger the shake.</summary>
    private void OnGrounded(bool isGrounded)
    {
        if (!isGrounded || !isControlledByHuman || CameraManager.Instance is not { } camera) return;
        camera.ScreenShakeXYRotation(onGroundVibrations, LandingShakeStrength(), onGroundDuration,
            new Vector2(1f, 0.2f));
    }

    /// <summary>The landing shake's strength for the last fall speed; a fall of 20 m/s or more shakes fully.
    /// </summary>
    public float LandingShakeStrength()
    {
        float fall = Framework.Core.MathHelper.RemapClamped(MathF.Abs(finalVelocity.y), 0f, 20f, 0f, 1f);
        return onGroundAmplitude * velocityRemap.Evaluate(fall);
    }
}
