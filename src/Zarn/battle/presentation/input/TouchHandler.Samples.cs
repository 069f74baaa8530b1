/*
 * Refills the shared sample list each frame, from which Update then opens a record for each new
 * finger. The left mouse button drives finger 0 and left Control finger 1, each through its own
 * TouchCreator, which carries position and tap count between frames. Platform touches fill the
 * list when simulation is off or the mouse is idle.
 */
using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

public sealed partial class TouchHandler
{
    /// <summary>Fills <see cref="touches"/> with this frame's samples: the platform's, or the simulated mouse's.
    /// </summary>
    public void AssignTouches()
    {
        ListNotReleased<Touch> samples = touches;
        if (!simulateTouchWithMouse || fakeTouchTc is null || simulatePinchTc is null)
        {
            AppendPlatformTouches(samples);
            return;
        }
        // Runs whatever the mouse does, so the mirrored finger follows the key even while no
        // button puts it in the list.
        bool controlSeen = SimulateSecondFinger(simulatePinchTc);
        samples.Clear();
        if (Input.GetMouseButtonDown(0))
        {
            fakeTouch = fakeTouchTc.Begin(0);
            AppendFinger(samples, controlSeen);
        }
        else if (Input.GetMouseButton(0))
        {
            fakeTouch = fakeTouchTc.Update(false);
            AppendFinger(samples, controlSeen);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            // Lifting the button ends both fingers.
            fakeTouch = fakeTouchTc.End();
            samples.Add(fakeTouch);
            // Without Control, simulatePinch is default with finger id 0, so only finger 0 ends.
            if (simulatePinch.fingerId != 1) return;
            simulatePinch = simulatePinchTc.End();
            samples.Add(simulatePinch);
        }
        else
        {
            // Zeroes the tap count, so a press after an idle frame counts as 1.
            fakeTouch = fakeTouchTc.CreateEmpty();
            AppendPlatformTouches(samples);
        }
    }

    /// <summary>The mirrored finger from left Control; true when the key was pressed, held or released now.</summary>
    private bool SimulateSecondFinger(TouchCreator creator)
    {
        // GetKey is also true on the press frame; tested first, it would skip Begin and id 1.
        if (Input.GetKeyDown(KeyCode.LeftControl)) simulatePinch = creator.Begin(1);
        else if (Input.GetKey(KeyCode.LeftControl)) simulatePinch = creator.Update(true);
        else if (Input.GetKeyUp(KeyCode.LeftControl)) simulatePinch = creator.End();
        else
        {
            simulatePinch = default;
            return false;
        }
        return true;
    }

    private void AppendFinger(ListNotReleased<Touch> samples, bool controlSeen)
    {
        samples.Add(fakeTouch);
        if (controlSeen) samples.Add(simulatePinch);
    }

    private void AppendPlatformTouches(ListNotReleased<Touch> samples)
    {
        // The list outlives the frame, so old samples would pile up.
        samples.Clear();
        InputState input = Engine.Input;
        int count = input.touchCount;
        for (int i = 0; i < count; i++) samples.Add(input.GetTouch(i));
    }
}
