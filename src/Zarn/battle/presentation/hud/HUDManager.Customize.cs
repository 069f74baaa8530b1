using Framework.Core;
using QuorData;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>The name of the object holding the ability button.</summary>
    public const string AbilityPanelName = "AbilityPanel";

    /// <summary>The pause button shows only in battles other than the tutorial and the two normal kinds.</summary>
    public void CustomizeUIForGameType()
    {
        BattleType? type = User.Instance?.activeBattle?.data?.type;
        SetShown(pauseButton, type is not (BattleType.TUTORIAL or BattleType.NORMAL or BattleType.NORMAL_OFFLINE));
    }

    /// <summary>Shows and hides the named controls by the player's practice count and interface leanness.</summary>
    public void CustomizeUIForTutorial()
    {
        User? player = User.Instance;
        int practice = player?.numberOfPratice ?? int.MaxValue;
        switch (practice)
        {
            case 0:
                Show(false, "MiniMap", "AutoButton", "ReloadBtn", AbilityPanelName, "CameraMode", "CharacterIcon");
                if (playerHPBarsContainer) playerHPBarsContainer!.gameObject.SetActive(false);
                AnimatePadHighLight();
                break;
            case 1 or 2:
                Show(true, "CharacterIcon", AbilityPanelName);
                Show(false, "MiniMap", "AutoButton", "ReloadBtn", "CameraMode");
                break;
            case 3:
                // The reload button keeps whatever state it had.
                Show(true, "CharacterIcon", AbilityPanelName);
                Show(false, "MiniMap", "AutoButton", "CameraMode");
                break;
            default:
                CustomizeForLeanLevel(player?.uiLeanLevel ?? 0);
                break;
        }
    }

    /// <summary>Binds every objective icon again, so it marks attack or defend for the local side, and turns the
    /// mini-map so the local side's half is at the bottom and the other side's ahead, above it.</summary>
    public void CustomizeUIForSide(TEAM_SIDE side)
    {
        foreach (ObjectiveInfos entry in objectiveInfos)
        {
            if (entry.icon && entry.objective) entry.icon!.AssignObjectiveItem(entry.objective!);
            // By the dots' own mapping, so a unit at an objective is drawn on its picture whatever the arena.
            if (entry.bunkerImage && entry.objective)
            {
                PlaceOnMap(entry.bunkerImage!, entry.objective!.transform.position);
                // The local side's own colour, as a hit's flash returns to.
                entry.bunkerImage!.color = entry.objective.teamSide == side ? blueTeamColor : redTeamColor;
            }
        }
        if (!miniMap) return;
        // The arena lays blue's half at z < 0 facing +z, red's beyond; the dots' mapping puts the maximum z at
        // the map's bottom edge, so blue's half is above until the map turns half a turn, and red's already below.
        float angle = side == TEAM_SIDE.BLUE ? 180f : 0f;
        miniMap!.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        miniMap.MarkAsChanged();
    }

    /// <summary>
    /// Starts the slow motion of the battle's end through the shared owner, and the "Defeat" camera preset.
    /// </summary>
    public void FinalSlowMo()
    {
        SlowMotion.For(Engine).Begin();
        CameraManager? camera = CameraManager.Instance;
        if (camera) camera!.ApplyPreset("Defeat");
    }

    /// <summary>The pause button ends the battle at once: RED wins with more points, BLUE otherwise.</summary>
    public void PauseGame()
    {
        int red = gameplayManager?.GetTeamBySide(TEAM_SIDE.RED) is { } r && r ? r.GetHP() : 0;
        int blue = gameplayManager?.GetTeamBySide(TEAM_SIDE.BLUE) is { } b && b ? b.GetHP() : 0;
        NetworkManager.Instance.matchView?.RPC("GameOverRPC", red > blue ? TEAM_SIDE.RED : TEAM_SIDE.BLUE);
    }

    public void ToggleAutoMode() => gameplayManager?.ToggleAutoMode();

    public void ToggleCameraMode() => gameplayManager?.ToggleCameraMode();

    /// <summary>Bound to the special-power button; it does nothing.</summary>
    public void LaunchSpecialPower()
    {
    }

    /// <summary>The first clip of <see cref="UIAnimations"/> with that name, or null.</summary>
    public AnimationClip? GetAnimationClip(string name)
    {
        foreach (AnimationClip clip in UIAnimations)
        {
            if (clip.name == name) return clip;
        }
        return null;
    }

    /// <summary>Plays the named clip on the element's object and returns its clip component; null for an element
    /// without one.</summary>
    public ClipAnimation? PlayAnimation(QuorWin.QRWElement element, string name)
        => element.UIGameObject is { } go && go ? PlayAnimation(go, name) : null;

    /// <summary>Stops the element's clip and shows the named clip's first frame.</summary>
    public void StopAnimation(QuorWin.QRWElement element, string name)
    {
        if (element.UIGameObject is { } go && go) StopAnimation(go, name);
    }

    /// <summary>Plays the named clip on the object and returns its clip component.</summary>
    public ClipAnimation PlayAnimation(GameObject target, string name)
    {
        ClipAnimation animation = target.GetComponent<ClipAnimation>() ?? target.AddComponent<ClipAnimation>();
        animation.AddClip(GetAnimationClip(name), name);
        animation.Play(name);
        return animation;
    }

    /// <summary>Stops the object's clip and shows the named clip's first frame.</summary>
    public void StopAnimation(GameObject target, string name)
    {
        ClipAnimation animation = target.GetComponent<ClipAnimation>() ?? target.AddComponent<ClipAnimation>();
        animation.Stop();
        if (animation[name] is not { } state) return;
        state.time = 0f;
        state.enabled = true;
        state.weight = 1f;
        animation.Sample();
        state.enabled = false;
    }

    private void CustomizeForLeanLevel(int leanLevel)
    {
        if (leanLevel == 0)
        {
            Show(true, "CharacterIcon", "ReloadBtn", "MiniMap", AbilityPanelName, "CameraMode");
            Show(false, "AutoButton");
        }
        else if (leanLevel == 1)
        {
            Show(false, "Top", "MiniMap", "AutoButton", "ReloadBtn", AbilityPanelName, "CameraMode", "CharacterIcon",
                "ThumbPos");
            if (Find("PadMove")?.GetComponent<CanvasImage>() is { } pad)
            {
                Tweens.To(() => pad.alpha, v => pad.alpha = v, 0f, 0.1f).SetUpdate(true).SetTarget(pad);
            }
            DestroyObjectiveIcons();
        }
    }

    private void DestroyObjectiveIcons()
    {
        Level? level = gameplayManager ? gameplayManager!.level : null;
        if (!level) return;
        foreach (Side? side in new[] { level!.blueSide, level.redSide })
        {
            if (!side) continue;
            foreach (ObjectiveItem objective in side!.objectives)
            {
                if (!objective || !objective.playViewIcon) continue;
                Destroy(objective.playViewIcon!.gameObject);
                objective.playViewIcon = null;
                if (objective.objectiveInfos is { } entry) entry.icon = null;
            }
        }
    }

    private void Show(bool shown, params string[] names)
    {
        foreach (string name in names) Find(name)?.gameObject.SetActive(shown);
    }

    private Transform? Find(string name) => VexelHelper.FindChildRecursively(transform, name);
}
