using Vexel.UI;
using static Vexel.TouchPhase;

namespace Vexel.Tests.UI;

/// <summary>The per-finger pointer pass: each finger is cast where it goes down and followed to its own end.
/// </summary>
public sealed class UIFingerTests : UITestBase
{
    private readonly List<string> _log = new();

    private void Target(string name, float x)
    {
        UISprite box = Box(Panel.transform, name, Color.white, 0, x, 0f);
        (box.width, box.height) = (100, 100);
        Collide(box);
        box.gameObject.AddComponent<FingerLog>().Log = _log;
    }

    private void Report(params (int Finger, float X, float Y, TouchPhase Phase)[] touches) =>
        Script.Frame(f =>
        {
            foreach (var (finger, x, y, phase) in touches) f.Touch(new Touch(finger, At(x, y), Vector2.zero, phase));
        });

    [Fact]
    public void EachFingerTellsTheObjectItWentDownOnOfItsOwnMovesAndEnd()
    {
        Target("Left", -200f);
        Target("Right", 200f);
        Report((0, -200f, 0f, Began), (1, 200f, 0f, Began));
        Report((0, -190f, 5f, Moved), (1, 200f, 0f, Stationary));
        // Dragged off its object, a finger still belongs to it.
        Report((0, 0f, 5f, Moved), (1, 230f, 0f, Canceled));
        Report((0, 0f, 5f, Ended));
        Report((2, -200f, 0f, Began), (3, 0f, 200f, Began));
        // Finger 2 is no longer reported, without an end.
        Report((3, 0f, 200f, Ended));

        PlayScript();

        Assert.Equal(
        [
            "Left.Down(0)", "Right.Down(1)", "Left.Drag(0 10,5)", "Left.Drag(0 190,0)", "Right.Up(1 cancelled)",
            "Left.Up(0)", "Left.Down(2)", "Left.Up(2 cancelled)",
        ], _log);
    }

    [Fact]
    public void AFingerIdReusedBeforeItsEndEndsTheOldPressFirst()
    {
        Target("Left", -200f);
        Target("Right", 200f);
        Report((0, -200f, 0f, Began));
        Report((0, 200f, 0f, Began));

        PlayScript();

        // The frame after, finger 0 is not reported at all: the second press ends too.
        Assert.Equal(["Left.Down(0)", "Left.Up(0 cancelled)", "Right.Down(0)", "Right.Up(0 cancelled)"], _log);
    }
}
