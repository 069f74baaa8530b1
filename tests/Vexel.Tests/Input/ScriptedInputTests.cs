/*
 * Tests scripted input as game code sees it through the engine's input state. A script is queued
 * as a series of frames, and each Engine.Step consumes one, so loop counts must match the number
 * of queued frames. The assertions check touches made from the pointer, key transitions, and typed
 * text frame by frame.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Input;

public sealed class ScriptedInputTests : EngineTestBase
{
    private readonly ScriptedInputBackend _script;

    /// <summary>
    /// Chains to the private constructor so that one backend instance goes both into the engine's
    /// settings and into the field; the base constructor needs it before the field can be set.
    /// </summary>
    public ScriptedInputTests()
        : this(new ScriptedInputBackend())
    {
    }

    private ScriptedInputTests(ScriptedInputBackend script)
        : base(new EngineSettings { Input = script })
    {
        _script = script;
    }

    private InputState State => Engine.Input;

    [Fact]
    public void ThePointerIsOneTouchThroughPressDragAndRelease()
    {
        // Queues six frames: press, wait, two moves, release, wait. The loop reads the first five,
        // and the step after it consumes the last, by which time the touch is gone.
        _script.Press(new Vector2(10f, 20f)).Wait().MoveTo(new Vector2(15f, 20f)).MoveTo(new Vector2(15f, 30f))
            .Release().Wait();
        var seen = new List<(TouchPhase, Vector2, Vector2)>();

        for (int i = 0; i < 5; i++)
        {
            Engine.Step(0.1f);
            Touch touch = State.GetTouch(0);
            Assert.Equal(0, touch.fingerId);
            seen.Add((touch.phase, touch.position, touch.deltaPosition));
        }
        Engine.Step(0.1f);

        Assert.Equal(new[]
        {
            (TouchPhase.Began, new Vector2(10f, 20f), Vector2.zero),
            (TouchPhase.Stationary, new Vector2(10f, 20f), Vector2.zero),
            (TouchPhase.Moved, new Vector2(15f, 20f), new Vector2(5f, 0f)),
            (TouchPhase.Moved, new Vector2(15f, 30f), new Vector2(0f, 10f)),
            (TouchPhase.Ended, new Vector2(15f, 30f), Vector2.zero),
        }, seen);
        Assert.Equal(0, State.touchCount);
        Assert.Empty(State.touches);
        Assert.Throws<ArgumentOutOfRangeException>(() => State.GetTouch(0));
    }

    [Fact]
    public void MovingWithoutTheButtonIsNoTouchAndDragSplitsItsPath()
    {
        // One move frame, then a drag of five: press at 0, three moves of 10 each, and a release
        // at 30. That is why 30 appears twice in the expected positions and no frames are left
        // over.
        _script.MoveTo(new Vector2(5f, 5f)).Drag(new Vector2(0f, 0f), new Vector2(30f, 0f), moveFrames: 3);
        Engine.Step(0.1f);
        Assert.Equal(0, State.touchCount);
        Assert.Equal(new Vector3(5f, 5f, 0f), State.mousePosition);

        var positions = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            Engine.Step(0.1f);
            positions.Add(State.GetTouch(0).position.x);
        }

        Assert.Equal(new[] { 0f, 10f, 20f, 30f, 30f }, positions);
        Assert.True(State.GetMouseButtonUp(0));
        Assert.Equal(0, _script.PendingFrames);
    }

    [Fact]
    public void KeysGoDownRepeatAndComeUpFrameByFrame()
    {
        // The frame a key goes down also counts as a repeat. A repeat scripted in the same frame
        // as the release is dropped, so the last frame shows only the key coming up.
        _script.Frame(f => f.KeyDown(KeyCode.Backspace))
            .Wait()
            .Frame(f => f.Repeat(KeyCode.Backspace))
            .Frame(f => f.KeyUp(KeyCode.Backspace).Repeat(KeyCode.Backspace));
        var frames = new List<(bool Down, bool Held, bool Repeat, bool Up)>();

        for (int i = 0; i < 4; i++)
        {
            Engine.Step(0.1f);
            frames.Add((State.GetKeyDown(KeyCode.Backspace), State.GetKey(KeyCode.Backspace),
                State.GetKeyRepeat(KeyCode.Backspace), State.GetKeyUp(KeyCode.Backspace)));
        }

        Assert.Equal(new[]
        {
            (true, true, true, false),
            (false, true, false, false),
            (false, true, true, false),
            (false, false, false, true),
        }, frames);
    }

    [Fact]
    public void TypedCharactersBelongToTheirFrameOnly()
    {
        // Text typed twice within one frame is joined in order, giving "é!", and the following
        // frame reads as an empty string, not null.
        _script.Type("ab").Frame(f => f.Type("é").Type("!").KeyDown(KeyCode.Return)).Wait();
        var typed = new List<string>();

        for (int i = 0; i < 3; i++)
        {
            Engine.Step(0.1f);
            typed.Add(State.inputString);
        }

        Assert.Equal(new[] { "ab", "é!", "" }, typed);
        // No KeyUp was scripted, so the key remains held in the later frame.
        Assert.True(State.GetKey(KeyCode.Return));
    }

    [Fact]
    public void AQuickTapStillShowsADownFrameAndAnUpFrame()
    {
        // A tap is spread over two frames; if down and up shared one, code polling once per frame
        // could miss it.
        _script.Tap(KeyCode.Escape);

        Engine.Step(0.1f);
        Assert.True(State.GetKeyDown(KeyCode.Escape));
        Engine.Step(0.1f);
        Assert.True(State.GetKeyUp(KeyCode.Escape));
        Engine.Step(0.1f);

        Assert.False(State.anyKey);
    }
}
