using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The older particle ("Particle_OLD", an image no code creates): it shows the spawner's picture, brightly, and
/// times its recycling through deferred calls instead of a scheduler of its own. It has no confetti.
/// </summary>
[QuorScriptClass]
public static class UI_Widgets_Particle_OLD_Image1
{
    public static void OnInit(QRWElement element, QRWContainer? window = null) =>
        UIUtils.SetAdditive(element, true, true);

    public static void OnDataBind(QRWElement element, QRWContainer? window, object? data) =>
        UIUtils.SetAdditive(element, true, true);

    public static void SetImage(QRWElement element, string? uri) => ContentPicture.Show(element, uri);

    public static void FlyUp(QRWElement element, float lifeTime, string? color, float distance) =>
        ParticleMotions.FlyUp(element, lifeTime, color, distance, false);

    public static void MoveAround(QRWElement element, float lifeTime, string? color, float distance) =>
        ParticleMotions.MoveAround(element, lifeTime, color, distance, false);

    public static void Aspire(QRWElement element, float lifeTime, string? color, float distance) =>
        ParticleMotions.Aspire(element, lifeTime, color, distance, false);

    public static void ExplodeToward(QRWElement element, float lifeTime, string? color, float distance,
        QRWElement? destination) =>
        ParticleMotions.ExplodeToward(element, lifeTime, color, distance, destination, false);

    public static void AspireAfterExplosion(QRWElement element, float lifeTime, QRWElement? destination) =>
        ParticleMotions.AspireAfterExplosion(element, lifeTime, destination, false);
}
