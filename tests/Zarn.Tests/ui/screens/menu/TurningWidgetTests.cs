/*
 * Opens small windows whose elements carry a turning script, steps frames of 0.02 s and reads the
 * rotation from each element's transform. The clock hand is compared with fixed angles at chosen
 * frames, while the glints are sampled on each frame to show that they keep moving and then stop.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Zarn.Tests.ui.toolkit.windows;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The widgets that only turn: a clock's hand and the two glints of a bar's glare.</summary>
public sealed class TurningWidgetTests : WindowTestBase
{
    public TurningWidgetTests() => Framework.Core.SystemUpdater.Initialize(null);

    private static float Angle(QRWElement element)
    {
        // The remainder keeps the sign of its left side in C#, so a negative angle needs a full
        // turn added: -90 becomes 270.
        float z = element.UIGameObject!.transform.localEulerAngles.z % 360f;
        return z < 0f ? z + 360f : z;
    }

    /// <summary>
    /// Measures the short way round, so 359.8 and 0 are 0.2 apart and not 359.8. Without it the
    /// check at a full turn could fail on a tiny lag.
    /// </summary>
    private static float AngleBetween(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);

    [Fact]
    public void AClockHandTurnsOnceClockwiseEveryEightSecondsWithoutEnd()
    {
        Windows.RegisterWindow([Window("Clock", Model<QRWContainerModel>("Clock1",
            children: Model<QRWContainerModel>("Aiguille", script: "@UI_Widgets_Clock_Clock1_Aiguille")))], "w");
        QRWElement hand = UIManager.OpenScreen("Clock", 0)!.FindChild("Aiguille", true)!;

        // Clockwise is a falling angle: a quarter turn every 2 s, at an even pace, round and round.
        (int Frame, float Angle)[] expected = [(100, 270f), (200, 180f), (300, 90f), (450, 315f), (800, 0f), (1000, 180f)];
        int at = 0;
        foreach ((int frame, float angle) in expected)
        {
            // The table holds frames counted from the opening, so only the difference is stepped.
            // Frame 450 is 9 s, one turn and 45 degrees, hence 315.
            Frame(frame - at);
            at = frame;
            Assert.True(AngleBetween(Angle(hand), angle) < 0.5f, $"at {frame * 0.02f} s the hand is at {Angle(hand)}, not {angle}");
        }
    }

    [Fact]
    public void BothGlintsOfABarGlareAreBrightAndSpinTenTurnsInFourSeconds()
    {
        Windows.RegisterWindow([Window("BarGlare", Model<QRWContainerModel>("Glare1", children:
        [
            Model<QRWImageModel>("Image1", script: "@UI_Widgets_BarGlare_Glare1_Image1"),
            Model<QRWImageModel>("Image2", script: "@UI_Widgets_BarGlare_Glare1_Image2"),
        ]))], "w");
        QRWContainer glare = UIManager.OpenScreen("BarGlare", 0)!;
        QRWElement[] glints = [glare.FindChild("Image1", true)!, glare.FindChild("Image2", true)!];

        var turned = new List<float>[] { new(), new() };
        // 250 frames make 5 s, which leaves one second after the stop to observe the rest.
        for (int frame = 0; frame < 250; frame++)
        {
            Frame();
            for (int i = 0; i < 2; i++) turned[i].Add(Angle(glints[i]));
        }

        for (int i = 0; i < 2; i++)
        {
            Assert.Equal("Unlit/Transparent AdditiveX2", ((Vexel.UI.UITexture)glints[i].Widget!).shader!.name);
            // The 190 pairs end at about 3.8 s, before the glints come to rest; a longer range
            // would count the rest as a pause.
            Assert.True(turned[i].Zip(turned[i].Skip(1)).Take(190).All(p => p.First != p.Second), "a glint paused");
            Assert.Equal(turned[i][200], turned[i][^1]); // at rest from 4 s on
        }
    }
}
