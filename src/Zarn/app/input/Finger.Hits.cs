using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.App;

public sealed partial class Finger
{
    private Vector2 _pinchLastVec;
    private bool _wasPinching;

    /// <summary>The interface package's pointer pass, read first by <see cref="Raycast"/>; none when null.</summary>
    public IInterfaceHitSource? InterfaceHits { get; set; }

    /// <summary>The scene ray from the main camera; none answers nothing, as before there is 3D physics.</summary>
    public IWorldRaycaster? WorldRaycaster { get; set; }

    /// <summary>
    /// What a touch at a screen position strikes: the interface's latest hit when it has a collider, else a ray
    /// from the main camera, else <see cref="TouchHit.None"/>.
    /// </summary>
    public TouchHit Raycast(Vector3 screenPosition)
    {
        if (InterfaceHits is { } interfaceHits)
        {
            TouchHit last = interfaceHits.LastHit;
            if (last.collider) return last;
        }
        Camera? camera = Camera.main;
        if (camera && WorldRaycaster is { } world && world.Raycast(camera!, screenPosition, out TouchHit hit))
        {
            return hit;
        }
        return TouchHit.None;
    }

    // Runs whether or not input is locked: a pinch is reported under a lock.
    private void UpdateTouchPinch()
    {
        IReadOnlyList<TouchInstance> inputs = TouchSource.Inputs();
        if (inputs.Count != 2)
        {
            _wasPinching = false;
            return;
        }
        Vector2 offset = inputs[0].position - inputs[1].position;
        if (_wasPinching && OnPinchChanged != null)
        {
            Vector2 focal = (inputs[0].position + inputs[1].position) * 0.5f;
            OnPinchChanged(offset, offset.magnitude - _pinchLastVec.magnitude, focal);
        }
        _pinchLastVec = offset;
        _wasPinching = true;
    }
}
