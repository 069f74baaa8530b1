using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.App;

public sealed partial class Finger
{
    private Vector2 _pinchLastVec;
    private bool _wasPinching;

    private IInterfaceHitSource? _interfaceHits;

    /// <summary>The interface package's pointer pass, read first by <see cref="Raycast"/>; the engine's own
    /// unless replaced.</summary>
    public IInterfaceHitSource InterfaceHits
    {
        get => _interfaceHits ??= new EngineInterfaceHits(Engine.Interface);
        set => _interfaceHits = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// What a touch at a screen position (pixels from the bottom-left corner) strikes: the interface's latest hit
    /// when it has a collider, else a ray of unlimited length on the default layers from the main camera through
    /// the position, else <see cref="TouchHit.None"/>.
    /// </summary>
    public TouchHit Raycast(Vector3 screenPosition)
    {
        TouchHit last = InterfaceHits.LastHit;
        if (last.collider) return last;
        Camera? camera = Camera.main;
        if (camera && Physics.Raycast(camera!.ScreenPointToRay(screenPosition), out RaycastHit hit))
        {
            return new TouchHit(hit.collider, hit.point);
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
