using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>The HUD's named clips, played on HUD and window elements.</summary>
internal sealed class HudClips
{
    private readonly HUDManager _hud;

    public HudClips(HUDManager hud) => _hud = hud;

    public AnimationClip? GetAnimationClip(string name)
    {
        foreach (AnimationClip clip in _hud.UIAnimations)
        {
            if (clip.name == name) return clip;
        }
        return null;
    }

    public ClipAnimation PlayAnimation(GameObject target, string name)
    {
        ClipAnimation animation = AddWhenMissing(target, name);
        animation.Play(name);
        return animation;
    }

    public void StopAnimation(GameObject target, string name)
    {
        ClipAnimation animation = AddWhenMissing(target, name);
        animation.Stop();
        if (animation[name] is not { } state) return;
        state.time = 0f;
        state.enabled = true;
        state.weight = 1f;
        animation.Sample();
        state.enabled = false;
    }

    // The clip is added once: a replayed clip keeps its state, and a clip stopped before it ever played still
    // rewinds the object to its first frame.
    private ClipAnimation AddWhenMissing(GameObject target, string name)
    {
        ClipAnimation animation = target.GetComponent<ClipAnimation>() ?? target.AddComponent<ClipAnimation>();
        if (animation[name] == null) animation.AddClip(GetAnimationClip(name), name);
        return animation;
    }
}
