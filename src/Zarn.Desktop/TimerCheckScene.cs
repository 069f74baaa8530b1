using Framework.Core;
using Framework.QuorWin;
using Framework.Save;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// A check of a countdown bound through the interface facade (--scene TimerCheck): a yellow label at the top-left
/// quarter of the 1280 × 720 window shows a timer of 9.5 s counting down, at 30 frames a second.
/// </summary>
public static class TimerCheckScene
{
    public const string Name = "TimerCheck";

    public static void Register() => Vexel.SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        Engine engine = Engine.Current!;
        engine.Application.targetFrameRate = 30;
        QRWTemplates.RegisterDefaults(ResourceStore.For(engine));
        QRWFactory.RegisterEvents();
        UIRoot root = UIRoot.Create(720);
        var label = (QRWLabel)QRWFactory.Create(new QRWLabelModel
        {
            Id = "Countdown", X = -320f, Y = 180f, Width = 400f, Height = 160f, TextSize = 120, TextColor = "FFFF00",
        });
        label.UIGameObject!.transform.SetParent(root.transform, false);
        label.AddPanel();
        label.Update();
        // No time server in this check: the local clock is the trusted one.
        UnbiasedTime.Instance.DebugOnlineDisabled = true;
        UnbiasedTime.Instance.ClockReliability = 2;
        var timer = new GameTimer("TimerCheck");
        timer.Start(UnbiasedTime.Instance.Now().AddSeconds(-0.5), 10);
        UIUtils.BindTimer(label, timer);
    }
}
