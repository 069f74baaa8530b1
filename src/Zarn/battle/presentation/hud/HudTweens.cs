using Vexel.Tweening;

namespace Zarn.Battle.Presentation;

/// <summary>The HUD's reusable tweens.</summary>
internal static class HudTweens
{
    /// <summary>
    /// Replays a reusable tween: one that still lives is restarted from its start; one that has ended (the tweening
    /// package lets go of finished tweens) is made again by create, with the same start values, so it replays the
    /// same way.
    /// </summary>
    public static void Replay(ref Tween? tween, Func<Tween> create)
    {
        if (tween is { } running && running.IsActive()) running.Restart();
        // Kept to be replayed, so out of the tween pool: a recycled object would replay someone else's tween.
        else tween = create().SetRecyclable(false);
    }

    /// <summary>
    /// Replays a kept value tween as <see cref="Replay(ref Tween?, Func{Tween})"/> does, but one that has ended runs
    /// again between the same values rather than being made anew: a number shown on every hit makes no tween.
    /// </summary>
    public static void Replay(ref Tweener<float>? tween, float from, float to, float duration,
        Func<Tweener<float>> create)
    {
        if (tween is { } kept && kept.IsActive()) kept.Restart();
        else if (tween != null) tween.Rerun(from, to, duration);
        else tween = create().SetRecyclable(false);
    }
}
