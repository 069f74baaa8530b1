/*
 * Shows, hides and animates the battle's controls, mostly by finding named children under the
 * HUD's transform and switching them. The battle type decides the pause button; the practice count
 * picks the other controls, handing over to the lean level outside 0 to 3. A stun hides controls
 * through HideControls and its end brings them back. The pad highlight's sequence and saved colour
 * live on the HUDManager, so StopPadHighLight only has something to undo after AnimatePadHighLight
 * has run.
 */
using Framework.Core;
using QuorData;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Battle.Presentation;

/// <summary>
/// Which controls show and how they call attention: the controls hidden by the battle kind, the tutorial's
/// practice count and the player's interface leanness; stun feedback, the auto-mode bar and the stick's tutorial
/// highlight.
/// </summary>
internal sealed class HudControls
{
    private readonly HUDManager _hud;
    /// <summary>
    /// Held so that the next stun change can end them, and taken out of the tween pool so that a
    /// held reference cannot come to mean another tween.
    /// </summary>
    private Tween? _stunFontTween, _stunFade;

    public HudControls(HUDManager hud) => _hud = hud;

    public void HideControls(bool hide)
    {
        Show(!hide, "ReloadBtn", HUDManager.AbilityPanelName);
        // The hand-over and a stun's end come here in auto mode too, where the auto bar stands in the stick's place.
        Show(!hide && !(_hud.gameplayManager && _hud.gameplayManager!.isInAutoMode), "PadMove", "ThumbPos");
    }

    public void StunnedFeedback(bool isStunned)
    {
        HideControls(isStunned);
        if (isStunned)
        {
            CameraManager? camera = CameraManager.Instance;
            // stunLerp picks the strength between the range's x and y: 0 gives x, 1 gives y and
            // 0.5 their middle.
            float strength = Mathf.Lerp(_hud.stunShakeStrength.x, _hud.stunShakeStrength.y, _hud.stunLerp);
            if (camera) camera!.ScreenShakeXYRotation(_hud.stunShakeVibrations, strength, _hud.stunShakeDuration);
        }
        if (!_hud.stunText) return;
        CanvasText label = _hud.stunText!;
        // Both earlier tweens end first, because a fade left running would go on to deactivate the
        // label during a new stun.
        _stunFontTween?.Kill();
        _stunFade?.Kill();
        if (isStunned)
        {
            // An earlier fade may have left the label transparent and inactive, so alpha and size
            // are set before it is activated.
            label.alpha = 1f;
            label.fontSize = 0;
            label.gameObject.SetActive(true);
            _stunFontTween = label.label.TweenFontSize(HUDManager.StunFontSize, 0.4f).SetEase(Ease.OutBounce)
                .SetRecyclable(false);
        }
        else
        {
            _stunFade = label.label.TweenAlpha(0f, 0.5f).OnComplete(() => label.gameObject.SetActive(false))
                .SetRecyclable(false);
        }
    }

    /// <summary>
    /// The auto bar and the stick are never both switched on here, and the bar's text names the
    /// opposite mode. The debug screen opens on either switch when its cheat is set.
    /// </summary>
    public void SetHUDForAutoMode(bool status)
    {
        HudWidgets.SetShown(_hud.autoBar, status);
        if (_hud.autoBarText) _hud.autoBarText!.text = status ? "MANUAL" : "AUTO";
        HudWidgets.SetShown(_hud.virtualStick, !status);
        if (Options.Cheats.debugAI) _hud.screens.OpenScreen(HUDManager.DebugAIScreen, HUDManager.DebugAILayer);
    }

    public void AnimatePadHighLight()
    {
        if (!_hud.virtualStickArea || _hud.virtualStickArea!.GetComponent<CanvasImage>() is not { } area) return;
        // Saved on the HUD for StopPadHighLight; the local copy is the colour each loop returns
        // to. One loop takes 0.3 + 0.3 = 0.6 s, so ten take 6 s.
        _hud.orignPadColor = area.color;
        Color back = _hud.orignPadColor;
        Sequence sequence = Tweens.Sequence().SetTarget(area);
        sequence.Append(area.TweenColor(HUDManager.PadHighlightColour, 0.3f));
        sequence.Append(area.TweenColor(back, 0.3f));
        // Kept until stopped, finished or not: out of the tween pool.
        _hud.tutoHighlightPadSequence = sequence.SetLoops(10).SetRecyclable(false);
    }

    public void StopPadHighLight()
    {
        // The health bars hidden at practice count 0 come back only through this branch, so a call
        // without a kept highlight leaves them as they are.
        if (_hud.tutoHighlightPadSequence != null)
        {
            _hud.tutoHighlightPadSequence.Kill(true);
            if (_hud.virtualStickArea && _hud.virtualStickArea!.GetComponent<CanvasImage>() is { } area)
            {
                // The sequence may be stopped between its two colours, so the saved one is written
                // back explicitly.
                area.color = _hud.orignPadColor;
            }
            if (_hud.playerHPBarsContainer) _hud.playerHPBarsContainer!.gameObject.SetActive(true);
        }
        _hud.tutoHighlightPadSequence = null;
    }

    public void CustomizeUIForGameType()
    {
        // With no user, battle or data the type is null, which matches none of the listed kinds,
        // so the pause button shows.
        BattleType? type = User.Instance?.activeBattle?.data?.type;
        HudWidgets.SetShown(_hud.pauseButton,
            type is not (BattleType.TUTORIAL or BattleType.NORMAL or BattleType.NORMAL_OFFLINE));
    }

    public void CustomizeUIForTutorial()
    {
        User? player = User.Instance;
        // A missing user counts as fully practised and, with lean level 0 below, gets the full set
        // of controls.
        int practice = player?.numberOfPratice ?? int.MaxValue;
        const string ability = HUDManager.AbilityPanelName;
        switch (practice)
        {
            case 0:
                Show(false, "MiniMap", "AutoButton", "ReloadBtn", ability, "CameraMode", "CharacterIcon");
                if (_hud.playerHPBarsContainer) _hud.playerHPBarsContainer!.gameObject.SetActive(false);
                AnimatePadHighLight();
                break;
            case 1 or 2:
                Show(true, "CharacterIcon", ability);
                Show(false, "MiniMap", "AutoButton", "ReloadBtn", "CameraMode");
                break;
            case 3:
                // The reload button keeps whatever state it had.
                Show(true, "CharacterIcon", ability);
                Show(false, "MiniMap", "AutoButton", "CameraMode");
                break;
            default:
                CustomizeForLeanLevel(player?.uiLeanLevel ?? 0);
                break;
        }
    }

    /// <summary>
    /// Levels other than 0 and 1 change nothing, so the controls keep their current state.
    /// </summary>
    private void CustomizeForLeanLevel(int leanLevel)
    {
        const string ability = HUDManager.AbilityPanelName;
        if (leanLevel == 0)
        {
            Show(true, "CharacterIcon", "ReloadBtn", "MiniMap", ability, "CameraMode");
            Show(false, "AutoButton");
        }
        else if (leanLevel == 1)
        {
            Show(false, "Top", "MiniMap", "AutoButton", "ReloadBtn", ability, "CameraMode", "CharacterIcon",
                "ThumbPos");
            if (Find("PadMove")?.GetComponent<CanvasImage>() is { } pad)
            {
                // The pad is faded to clear rather than deactivated, so its object stays active
                // while the thumb is switched off.
                Tweens.To(() => pad.alpha, v => pad.alpha = v, 0f, 0.1f).SetUpdate(true).SetTarget(pad);
            }
            DestroyObjectiveIcons();
        }
    }

    private void DestroyObjectiveIcons()
    {
        Level? level = _hud.gameplayManager ? _hud.gameplayManager!.level : null;
        if (!level) return;
        foreach (Side? side in new[] { level!.blueSide, level.redSide })
        {
            if (!side) continue;
            foreach (ObjectiveItem objective in side!.objectives)
            {
                if (!objective || !objective.playViewIcon) continue;
                EngineObject.Destroy(objective.playViewIcon!.gameObject);
                // The objective and its info entry both refer to the icon, so both are cleared
                // along with it; otherwise they would keep pointing at a destroyed object.
                objective.playViewIcon = null;
                if (objective.objectiveInfos is { } entry) entry.icon = null;
            }
        }
    }

    private void Show(bool shown, params string[] names)
    {
        // A name that is not found under the HUD is skipped, so layouts may leave controls out.
        foreach (string name in names) Find(name)?.gameObject.SetActive(shown);
    }

    private Transform? Find(string name) => VexelHelper.FindChildRecursively(_hud.transform, name);
}
