using Vexel;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>
/// One sample of a take: the camera's pose and field of view at a time since the take's start, with the events,
/// effects and character moves placed on it. Only <see cref="s"/>, <see cref="e"/>, <see cref="fx"/> and
/// <see cref="an"/> are saved; the pose is decoded from <see cref="s"/>.
/// </summary>
public sealed partial class RecordedFrame
{
    /// <summary>Most effects one frame keeps; a further one drops the oldest.</summary>
    public const int MaxEffects = 6;

    /// <summary>Milliseconds since the take's start.</summary>
    public float timeSinceStart;
    /// <summary>The camera pivot's local position.</summary>
    public Vector3 cameraPosition;
    /// <summary>The camera pivot's local Euler angles, degrees.</summary>
    public Vector3 cameraOrientation;
    /// <summary>The camera man's local Euler angles, degrees.</summary>
    public Vector3 cameraManOrientation;
    /// <summary>Field of view, degrees.</summary>
    public float cFov;
    /// <summary>The compact camera state: the time, three vectors and the field of view as texts; null where a
    /// value is unchanged since the previous frame (saved as the number 0).</summary>
    public List<string?> s = new(5);
    /// <summary>Events by key ("st" subtitle, "ti" title); null when the frame has none.</summary>
    public Dictionary<string, string>? e;
    /// <summary>Effects; null when none.</summary>
    public List<FxDefinition>? fx;
    /// <summary>Character moves; null when none.</summary>
    public List<AnimDefinition>? an;

    /// <summary>Sets the event under key, replacing an earlier one.</summary>
    public void AddEvent(string key, object data)
    {
        e ??= new Dictionary<string, string>();
        e[key] = Convert.ToString(data, System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
    }

    /// <summary>Appends an effect; a frame already holding <see cref="MaxEffects"/> loses its oldest.</summary>
    public void AppendFX(string fxName, Vector3 position, Vector3 fwd)
    {
        fx ??= new List<FxDefinition>();
        if (fx.Count >= MaxEffects) fx.RemoveAt(0);
        fx.Add(new FxDefinition { id = fxName, p = position, f = fwd });
    }

    /// <summary>Appends a character move.</summary>
    public void AppendAnimation(int characterIndex, string actionName, Vector3 position, string option) =>
        (an ??= new List<AnimDefinition>()).Add(
            new AnimDefinition { i = characterIndex, a = actionName, o = option, p = position });
}
