using Framework.Core;
using QuorWin;
using Vexel;
using Vexel.Tweening;

namespace Framework.UI;

/// <summary>
/// Stops, pauses and resumes the tweens of an engine object or an element (optionally its subtree), and kills
/// tweens by the prefix of their id. An element's tween targets are the element, its widget, its engine object
/// and that object's transform. Every operation does nothing for none. Main thread; no state.
/// </summary>
public static class TweenHelper
{
    public static void KillTween(GameObject? gameObject) => KillTween(gameObject, false);

    /// <summary>Kills, without completing, the tweens targeted at (or with the id of) the object and, when
    /// recursive, those of every descendant.</summary>
    public static void KillTween(GameObject? gameObject, bool recursive)
    {
        if (!gameObject) return;
        Tweens.Kill(gameObject!);
        if (!recursive) return;
        Transform t = gameObject!.transform;
        for (int i = 0; i < t.childCount; i++) KillTween(t.GetChild(i).gameObject, true);
    }

    public static void PauseTween(QRWElement? element) => ForTargets(element, static o => Tweens.Pause(o));

    public static void ResumeTween(QRWElement? element) => ForTargets(element, static o => Tweens.Play(o));

    public static void ChangeTweenPauseStatus(QRWElement? element, bool pause)
    {
        if (element == null) return;
        if (pause) PauseTween(element);
        else ResumeTween(element);
    }

    public static void ChangeTweenPauseStatusRecursive(QRWElement? element, bool pause)
    {
        if (element == null) return;
        ChangeTweenPauseStatus(element, pause);
        for (int i = 0; i < element.ChildrenCount; i++) ChangeTweenPauseStatusRecursive(element.FindChild(i), pause);
    }

    /// <summary>Adds the tween targets of the element and of its subtree, parent before children.</summary>
    public static void GetTweenableChildren(QRWElement element, HashSet<object> set)
    {
        foreach (object target in Targets(element)) set.Add(target);
        for (int i = 0; i < element.ChildrenCount; i++)
        {
            if (element.FindChild(i) is { } child) GetTweenableChildren(child, set);
        }
    }

    /// <summary>Pauses the playing tweens whose target lies in the subtree; tweens with other targets run on.</summary>
    public static void PauseTweenRecursive(QRWElement? element) =>
        ForSubtree(element, Tweens.PlayingTweens(), static t => t.Pause());

    public static void ResumeTweenRecursive(QRWElement? element) =>
        ForSubtree(element, Tweens.PausedTweens(), static t => t.Play());

    public static int KillByPrefix(string prefix) => KillByPrefix([prefix]);

    /// <summary>
    /// Kills the playing tweens whose id is a text starting with one of the prefixes; answers how many kills it
    /// made, a tween matching two prefixes counting twice.
    /// </summary>
    public static int KillByPrefix(IReadOnlyList<string> prefixes)
    {
        List<Tween> playing = Tweens.PlayingTweens();
        if (playing.Count == 0)
        {
            Log.Trace("No active tweens to return");
            return 0;
        }
        int kills = 0;
        foreach (Tween tween in playing)
        {
            if (tween.id is not string { Length: > 0 } id) continue;
            foreach (string prefix in prefixes)
            {
                if (!id.StartsWith(prefix, StringComparison.Ordinal)) continue;
                tween.Kill();
                kills++;
            }
        }
        return kills;
    }

    private static void ForTargets(QRWElement? element, Action<object> act)
    {
        if (element == null) return;
        foreach (object target in Targets(element)) act(target);
    }

    private static IEnumerable<object> Targets(QRWElement element)
    {
        yield return element;
        if (element.Widget) yield return element.Widget!;
        if (!element.UIGameObject) yield break;
        yield return element.UIGameObject!;
        yield return element.UIGameObject!.transform;
    }

    private static void ForSubtree(QRWElement? element, List<Tween> tweens, Action<Tween> act)
    {
        if (element == null || tweens.Count == 0) return;
        var set = new HashSet<object>(ReferenceEqualityComparer.Instance);
        GetTweenableChildren(element, set);
        foreach (Tween tween in tweens)
        {
            if (tween.target != null && set.Contains(tween.target)) act(tween);
        }
    }
}
