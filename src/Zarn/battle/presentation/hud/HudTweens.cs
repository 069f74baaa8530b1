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
}
