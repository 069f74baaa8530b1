using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>
/// Photo mode's film set: the camera hanging from its pivot and camera man, steered by the screen's sticks and
/// drag areas, recording takes of its path, playing them back and saving the cinematic after every change. Made
/// from the HUD's photo-mode template when photo mode turns on, destroyed when it turns off. Main thread only.
/// </summary>
public sealed partial class PhotoModeRig : Behaviour, ICinematicEditor, IPhotoModeRig
{
    /// <summary>Narrowest and widest field of view, degrees.</summary>
    public const float MinFov = 5f, MaxFov = 80f;
    /// <summary>How much of the turning speed one second of frames takes away.</summary>
    public const float RotationDamping = 2.5f;
    /// <summary>Look input per pixel of drag, degrees per second.</summary>
    public const float LookFactor = 0.2f;
    /// <summary>The direction stick's knob, and the height stick's, which has a name of its own since element
    /// ids are unique within a window.</summary>
    public const string Knob = "Joystick", HeightStick = "HeightJoystick";

    public float recordFramePerSecond = 10f;
    /// <summary>The cinematic's PNG thumbnail, stored by the interface services' capture.</summary>
    public byte[]? screenshot { get; set; }
    public Transform cameraPivot = null!;
    public Camera cam = null!;
    public Transform cameraMan = null!;
    public Cinematic currentCinematic = new();
    public bool isRecording;
    public Vector3 desiredMove;
    public Vector3 desiredRotation;
    public Vector3 moveDir;
    /// <summary>Turning speed of the pivot, degrees per second; damped every frame.</summary>
    public Vector3 rotateVelocity;
    public RecordingSequence currentSequence = new();
    public int sequenceIndex;
    public bool isPlaying;
    public bool playAllSequence;
    public DateTime startDate;
    public QRWElement? timeLine, cursor, window;
    public bool loadedFromDisk;
    public bool recordMp4Video;

    private Coroutine? _recording;
    private List<string>? _characterIDS;

    protected override void Awake()
    {
        // A template may leave its parts unset: find them by their names.
        cameraPivot ??= transform.Find("CameraPivot") ?? transform;
        cameraMan ??= cameraPivot.Find("CameraMan") ?? cameraPivot;
        cam ??= gameObject.GetComponentInChildren<Camera>() ?? cameraMan.gameObject.AddComponent<Camera>();
    }

    /// <summary>Turns the pivot by its damped turning speed, then plays the current take's next frame.</summary>
    protected override void Update()
    {
        float dt = Time.deltaTime;
        cameraPivot.localEulerAngles += rotateVelocity * dt;
        rotateVelocity *= 1f - RotationDamping * dt;
        if (isPlaying) currentSequence.PlayNextFrame(this);
    }

    /// <summary>A look drag's screen delta adds to the turning speed.</summary>
    public void ReceiveCameraOrientation(float x, float y)
    {
        desiredRotation = new Vector3(y * LookFactor, x * LookFactor, 0f);
        rotateVelocity += desiredRotation;
    }

    /// <summary>Moves the pivot along its own axes by the sticks' offsets (−0.5..0.5) at speed per second.</summary>
    public void ReceiveJoystickDirection(float x, float y, float z, float speed)
    {
        desiredMove = cameraPivot.forward * y + cameraPivot.right * x + cameraPivot.up * z;
        moveDir = desiredMove * speed * Time.deltaTime;
        cameraPivot.localPosition += moveDir;
    }

    /// <summary>Zooms by the drag's y, within <see cref="MinFov"/>..<see cref="MaxFov"/>.</summary>
    public void ChangeFOV(Vector2 delta) => cam.fieldOfView = Math.Clamp(cam.fieldOfView + delta.y, MinFov, MaxFov);

    /// <summary>Stops turning and moving and recentres the window's two sticks.</summary>
    public void StopMotion(QRWElement? window)
    {
        rotateVelocity = Vector3.zero;
        moveDir = Vector3.zero;
        Recentre(window?.FindChild("DirectionContainer", true)?.FindChild(Knob, false));
        Recentre(window?.FindChild("Height", true)?.FindChild(HeightStick, false));
    }

    /// <summary>Binds the photo-mode window and its "TimeLine" and "Cursor".</summary>
    public void RegisterWindow(QRWElement? element)
    {
        window = element;
        timeLine = element?.FindChild("TimeLine", true);
        cursor = element?.FindChild("Cursor", true);
    }

    /// <summary>Stores the card ids of the characters the next load places.</summary>
    public void SetCharactersToSpawn(List<string>? ids) => _characterIDS = ids;

    /// <summary>Does nothing: the desktop has no video preview.</summary>
    public void PreviewVideo()
    {
    }

    void IPhotoModeRig.LoadCinematic(object? cinematic) => LoadCinematic(cinematic switch
    {
        null => null,
        Cinematic given => given,
        _ => throw new ArgumentException("Not a cinematic: " + cinematic.GetType().Name, nameof(cinematic)),
    });

    void IPhotoModeRig.DestroyRig() => Destroy(gameObject);

    private static void Recentre(QRWElement? stick)
    {
        if (stick is not null) UIUtils.SetPos(stick, 0f, 0f);
    }
}
