using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.UI;
using Random = Vexel.Random;

namespace Zarn.Screens;

/// <summary>
/// The motions both particle kinds share, in the spawner's space (origin at its centre, y up). The sprite
/// particle times its recycling on its own scheduler; the older image particle through deferred calls.
/// </summary>
internal static class ParticleMotions
{
    public const string InvokerKey = "Invoker";
    private const string InvokerId = "Particle";
    private const string RecycleKey = "RecycleAction";

    public static Invoker EnsureInvoker(QRWElement element)
    {
        if (element.Get(InvokerKey) is Invoker invoker) return invoker;
        invoker = new Invoker(InvokerId);
        element.Set(InvokerKey, invoker);
        return invoker;
    }

    public static void FlyUp(QRWElement element, float lifeTime, string? color, float distance, bool ownClock)
    {
        Begin(element, color);
        (float w, float h) = SpawnerSize(element);
        PlaceAtRandomPoint(element, w, h, 1f);
        if (KeptTweens.Of(element) is { } kept) kept.TweenY(h * distance, lifeTime);
        else UIAnimation.TweenY(element, h * distance, lifeTime);
        RandomTurn(element, lifeTime);
        FadeToBlack(element, 0f, lifeTime);
        RecycleAfter(element, lifeTime, ownClock);
    }

    public static void MoveAround(QRWElement element, float lifeTime, string? color, float distance, bool ownClock)
    {
        Begin(element, color);
        (float w, float h) = SpawnerSize(element);
        PlaceAtRandomPoint(element, w, h, distance);
        RandomTurn(element, lifeTime);
        GameInterface.Instance.PulseToColor(element, Random.Range(0.05f, 1f), 0, 0, 0, 0f);
        RecycleAfter(element, lifeTime, ownClock);
    }

    public static void Aspire(QRWElement element, float lifeTime, string? color, float distance, bool ownClock)
    {
        Begin(element, color);
        (float w, float h) = SpawnerSize(element);
        PlaceAtRandomPoint(element, w, h, distance);
        if (element.Parent?.UIGameObject is { } spawner)
        {
            UIAnimation.TweenPosition(element, spawner.transform.position, lifeTime);
        }
        RandomTurn(element, lifeTime);
        FadeToBlack(element, lifeTime * 0.5f, lifeTime);
        RecycleAfter(element, lifeTime, ownClock);
    }

    public static void ExplodeToward(QRWElement element, float lifeTime, string? color, float distance,
        QRWElement? destination, bool ownClock)
    {
        Begin(element, color);
        (float w, float h) = SpawnerSize(element);
        UIUtils.SetPos(element, 0f, 0f);
        float x = Random.Range(-w / 2f, w / 2f), y = Random.Range(-h / 2f, h / 2f);
        UIAnimation.TweenLocalPosition(element, new Vector2(x * distance, y * distance), lifeTime * 0.5f);
        RandomTurn(element, lifeTime);
        Action second = ScriptUtils.CreateAction(element, "AspireAfterExplosion", [lifeTime * 0.5f, destination]);
        if (ownClock) EnsureInvoker(element).Invoke(lifeTime * 0.5f, second);
        else ScriptUtils.CallDelayed(lifeTime * 0.5f, second);
    }

    public static void AspireAfterExplosion(QRWElement element, float lifeTime, QRWElement? destination,
        bool ownClock)
    {
        if (destination is { IsDestroyed: false, UIGameObject: { } target })
        {
            UIAnimation.TweenPosition(element, target.transform.position, lifeTime).SetEase(Ease.InOutQuad);
        }
        RecycleAfter(element, lifeTime, ownClock);
    }

    public static void Begin(QRWElement element, string? color)
    {
        element.Visible = true;
        if (KeptTweens.Of(element) is { } kept) kept.SetColor(color);
        else UIUtils.SetColor(element, color);
    }

    public static (float W, float H) SpawnerSize(QRWElement element) =>
        element.Parent is { } spawner ? (spawner.Width, spawner.Height) : (0f, 0f);

    public static void PlaceAtRandomPoint(QRWElement element, float w, float h, float factor)
    {
        float x = Random.Range(-w / 2f, w / 2f), y = Random.Range(-h / 2f, h / 2f);
        UIUtils.SetPos(element, x * factor, y * factor);
    }

    public static void RandomTurn(QRWElement element, float lifeTime)
    {
        int angle = Random.Range(0, 360);
        if (KeptTweens.Of(element) is { } kept) kept.Rotate(angle, lifeTime);
        else UIAnimation.Rotate(element, lifeTime, angle);
    }

    // GameInterface.FadeToColor to black (0, 0, 0), on the particle's own tween when it has one.
    private static void FadeToBlack(QRWElement element, float delay, float lifeTime)
    {
        if (KeptTweens.Of(element) is { } kept) kept.FadeToColor(delay, Color.black, lifeTime);
        else GameInterface.Instance.FadeToColor(element, delay, 0, 0, 0, lifeTime);
    }

    // One action per particle, made on its first life, so a recycle costs no new closure.
    // A method of its own, so the closure's captures are made only here, not on every call of RecycleAfter.
    private static Action DirectRecycle(QRWElement spawner, QRWElement particle) => () =>
    {
        // As a by-name call on a destroyed element does nothing.
        if (!spawner.IsDestroyed) UI_Widgets_ParticleSpawner_Container1.RecycleParticle(spawner, particle);
    };

    public static void RecycleAfter(QRWElement element, float lifeTime, bool ownClock)
    {
        if (element.Get(RecycleKey) is not Action recycle)
        {
            if (element.Parent is not { } spawner) return;
            // A spawner known to run the spawner class itself is called directly; the by-name call would find
            // the same function through reflection on every recycle.
            recycle = spawner.Script is QuorScriptNativeProgram { NativeType: { } type }
                && type == typeof(UI_Widgets_ParticleSpawner_Container1)
                ? DirectRecycle(spawner, element)
                : ScriptUtils.CreateAction(spawner, nameof(UI_Widgets_ParticleSpawner_Container1.RecycleParticle),
                    [element]);
            element.Set(RecycleKey, recycle);
        }
        if (ownClock) EnsureInvoker(element).Schedule(lifeTime, recycle);
        else ScriptUtils.CallDelayed(lifeTime, recycle);
    }
}
