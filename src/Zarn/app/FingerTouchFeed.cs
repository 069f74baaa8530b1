using QuorWin.Events;
using Vexel;

namespace Zarn.App;

/// <summary>
/// The touch input's began and ended events, read each frame from the first touch and the interface package's
/// pointer hit. Nothing is raised while <see cref="Finger"/> holds a lock. Main thread only.
/// </summary>
public sealed class FingerTouchFeed : Behaviour, ITouchEvents
{
    /// <summary>How far a touch may travel, as a share of the screen width, and still click.</summary>
    public const float ToleranceOfScreenWidth = 0.05f;

    private Vector2 _beganAt;

    public event TouchHandler? TouchBegan;

    public event TouchHandler? TouchEnded;

    public bool DidMoveFinger { get; private set; }

    /// <summary>Makes this engine's toolkit hear the feed on <paramref name="host"/>, adding it when missing.</summary>
    public static FingerTouchFeed Install(GameObject host)
    {
        FingerTouchFeed feed = host.GetComponent<FingerTouchFeed>() ?? host.AddComponent<FingerTouchFeed>();
        TouchEvents.Install(Engine.Current!, feed);
        return feed;
    }

    protected override void Update()
    {
        if (Input.touchCount == 0 || Finger.Instance is { IsLocked: true }) return;
        Touch touch = Input.GetTouch(0);
        var hit = Engine.Current!.Interface.lastHit;
        var position = new Vector3(touch.position.x, touch.position.y, 0f);
        if (touch.phase == TouchPhase.Began)
        {
            _beganAt = touch.position;
            DidMoveFinger = false;
            TouchBegan?.Invoke(hit.gameObject, position, hit.point);
            return;
        }
        if ((touch.position - _beganAt).magnitude > Screen.width * ToleranceOfScreenWidth) DidMoveFinger = true;
        if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) TouchEnded?.Invoke(hit.gameObject, position, hit.point);
    }
}
