namespace Vexel;

/// <summary>What a clip curve drives on the object it plays on.</summary>
public enum ClipProperty
{
    /// <summary>Local position x.</summary>
    LocalPositionX = 0,
    /// <summary>Local position y.</summary>
    LocalPositionY = 1,
    /// <summary>Local position z.</summary>
    LocalPositionZ = 2,
    /// <summary>Local scale x.</summary>
    ScaleX = 3,
    /// <summary>Local scale y.</summary>
    ScaleY = 4,
    /// <summary>Local scale z.</summary>
    ScaleZ = 5,
    /// <summary>Local rotation about z, in degrees.</summary>
    RotationZ = 6,
    /// <summary>The alpha of the object's interface widget or canvas text.</summary>
    Alpha = 7,
}

/// <summary>
/// A named clip of keyframed curves over local position, scale, rotation and alpha, played on an object by a
/// <see cref="ClipAnimation"/>. Its length is the last key's time over all curves. Main thread only.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(ClipProperty Property, AnimationCurve Curve)> _curves = new();

    /// <param name="name">The clip's name, which callers play it by.</param>
    public AnimationClip(string name) => this.name = name;

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>Whether the clip starts again at its end; otherwise it holds its last frame and stops.</summary>
    public bool isLooping { get; set; }

    /// <summary>Seconds from the first key to the last over all curves; 0 for a clip without keys.</summary>
    public float length { get; private set; }

    /// <summary>The curves, in the order they were set.</summary>
    public IReadOnlyList<(ClipProperty Property, AnimationCurve Curve)> curves => _curves;

    /// <summary>Sets the curve of a property, replacing one set before; returns the clip for chaining.</summary>
    public AnimationClip SetCurve(ClipProperty property, AnimationCurve curve)
    {
        int at = _curves.FindIndex(c => c.Property == property);
        if (at >= 0) _curves[at] = (property, curve);
        else _curves.Add((property, curve));
        length = 0f;
        foreach ((ClipProperty _, AnimationCurve c) in _curves)
        {
            if (c.length > 0) length = MathF.Max(length, c.keys[^1].time);
        }
        return this;
    }

    /// <summary>Writes every curve's value at time (seconds) onto target.</summary>
    public void SampleAnimation(GameObject target, float time)
    {
        Transform t = target.transform;
        Vector3 position = t.localPosition, scale = t.localScale, euler = t.localEulerAngles;
        bool moved = false, scaled = false, turned = false;
        foreach ((ClipProperty property, AnimationCurve curve) in _curves)
        {
            float v = curve.Evaluate(time);
            switch (property)
            {
                case ClipProperty.LocalPositionX: position.x = v; moved = true; break;
                case ClipProperty.LocalPositionY: position.y = v; moved = true; break;
                case ClipProperty.LocalPositionZ: position.z = v; moved = true; break;
                case ClipProperty.ScaleX: scale.x = v; scaled = true; break;
                case ClipProperty.ScaleY: scale.y = v; scaled = true; break;
                case ClipProperty.ScaleZ: scale.z = v; scaled = true; break;
                case ClipProperty.RotationZ: euler.z = v; turned = true; break;
                case ClipProperty.Alpha: SetAlpha(target, v); break;
            }
        }
        if (moved) t.localPosition = position;
        if (scaled) t.localScale = scale;
        if (turned) t.localEulerAngles = euler;
    }

    private static void SetAlpha(GameObject target, float alpha)
    {
        if (target.GetComponent<UI.UIWidget>() is { } widget) widget.alpha = alpha;
        else if (target.GetComponent<UI.CanvasText>() is { } text) text.alpha = alpha;
    }
}
