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
/// One particle of a spawner ("Particle"): each motion shows it in the particle's colour, moves it and hands it
/// back to the spawner when its life ends, timed on the particle's own scheduler. Recycling only hides it: a
/// running fade, fall or pulse goes on until the next start sets new ones.
/// </summary>
[QuorScriptClass]
public static class UI_Widgets_Particle_Sprite1
{
    private const string ConfettiBlue = "0080FF";
    private const string ConfettiRed = "FF0000";

    public static void OnInit(QRWElement element, QRWContainer? window = null) => EnsureInvoker(element);

    public static void OnDataBind(QRWElement element, QRWContainer? window, object? data)
    {
    }

    public static Invoker EnsureInvoker(QRWElement element) => ParticleMotions.EnsureInvoker(element);

    public static void FlyUp(QRWElement element, float lifeTime, string? color, float distance) =>
        ParticleMotions.FlyUp(element, lifeTime, color, distance, true);

    public static void MoveAround(QRWElement element, float lifeTime, string? color, float distance) =>
        ParticleMotions.MoveAround(element, lifeTime, color, distance, true);

    public static void Aspire(QRWElement element, float lifeTime, string? color, float distance) =>
        ParticleMotions.Aspire(element, lifeTime, color, distance, true);

    public static void ExplodeToward(QRWElement element, float lifeTime, string? color, float distance,
        QRWElement? destination) =>
        ParticleMotions.ExplodeToward(element, lifeTime, color, distance, destination, true);

    public static void AspireAfterExplosion(QRWElement element, float lifeTime, QRWElement? destination) =>
        ParticleMotions.AspireAfterExplosion(element, lifeTime, destination, true);

    /// <summary>A falling, tumbling piece of red or blue paper; the colour passed in is not used.</summary>
    public static void FlyDownConfettis(QRWElement element, float lifeTime, string? color, float distance)
    {
        element.Visible = true;
        UIUtils.SetWidth(element, Random.Range(40, 100));
        UIUtils.SetHeight(element, Random.Range(40, 100));
        UIUtils.SetColor(element, Random.Range(0, 100) <= 50 ? ConfettiBlue : ConfettiRed);
        UIUtils.SetSprite(element, UI_Main_MainMenu_Container1.MainMenuAtlas, "WhiteSquare");
        (float w, float h) = ParticleMotions.SpawnerSize(element);
        ParticleMotions.PlaceAtRandomPoint(element, w, h, 1f);
        UIAnimation.TweenY(element, distance, Random.Range(lifeTime * 0.7f, lifeTime * 1.3f)).SetEase(Ease.Linear);
        UIAnimation.LocalRotate(element, lifeTime, TumbleAngles(), TumbleAngles());
        GameInterface.Instance.PulseToColor(element, 0.3f, "FFFFFF", 0f);
        ParticleMotions.RecycleAfter(element, lifeTime, true);
    }

    private static Vector3 TumbleAngles() => new(Random.Range(0, 720), Random.Range(0, 1440), Random.Range(0, 720));
}
