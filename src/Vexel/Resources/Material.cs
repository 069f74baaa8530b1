namespace Vexel;

/// <summary>
/// How a renderer is drawn, loaded or made in code: a shader, a colour, a render queue (lower draws first) and tags.
/// Renderers share one
/// through <see cref="Renderer.sharedMaterial"/> and get their own copy through <see cref="Renderer.material"/>.
/// Main thread only.
/// </summary>
public sealed class Material : AssetObject
{
    /// <summary>The queue of opaque materials.</summary>
    public const int GeometryQueue = 2000;
    /// <summary>The queue of transparent materials.</summary>
    public const int TransparentQueue = 3000;

    private readonly Dictionary<string, string> _tags = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private int _renderQueue = -1;

    /// <summary>A white "Standard" material named name in the current engine.</summary>
    public Material(string name)
        : base(Engine.Require(), name)
        => shader = Shader.Find("Standard")!;

    /// <summary>A white material on a shader (not null), named after it, in the current engine.</summary>
    public Material(Shader shader)
        : base(Engine.Require(), shader?.name ?? "")
        => this.shader = shader ?? throw new ArgumentNullException(nameof(shader));

    /// <summary>A copy of another material (shader, colour, queue, tags and vectors) named "name (Instance)".</summary>
    public Material(Material source)
        : base(Engine.Require(), (source ?? throw new ArgumentNullException(nameof(source))).name + " (Instance)")
    {
        (shader, color, _renderQueue) = (source.shader, source.color, source._renderQueue);
        foreach (KeyValuePair<string, string> tag in source._tags) _tags[tag.Key] = tag.Value;
        foreach (KeyValuePair<string, Vector4> vector in source._vectors) _vectors[vector.Key] = vector.Value;
    }

    /// <summary>The shader drawn with.</summary>
    public Shader shader { get; set; }

    /// <summary>The tint.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Draw order among materials: lower first. Until set, 3000 for a "Transparent" shader, else 2000;
    /// setting -1 goes back to that default.</summary>
    public int renderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : shader.RenderType == "Transparent" ? TransparentQueue : GeometryQueue;
        set => _renderQueue = value;
    }

    /// <summary>
    /// The value of a tag: one set on this material, else (with searchFallbacks) the shader's own ("RenderType"),
    /// else defaultValue.
    /// </summary>
    public string GetTag(string tag, bool searchFallbacks, string defaultValue = "")
    {
        if (_tags.TryGetValue(tag, out string? value)) return value;
        if (searchFallbacks && tag == "RenderType") return shader.RenderType;
        return defaultValue;
    }

    /// <summary>Sets a tag on this material; an empty value removes it.</summary>
    public void SetOverrideTag(string tag, string value)
    {
        if (string.IsNullOrEmpty(value)) _tags.Remove(tag);
        else _tags[tag] = value;
    }

    /// <summary>Sets a vector property the shader reads by name.</summary>
    public void SetVector(string propertyName, Vector4 value) => _vectors[propertyName] = value;

    /// <summary>A vector property; zero when never set.</summary>
    public Vector4 GetVector(string propertyName) => _vectors.GetValueOrDefault(propertyName);

    /// <summary>Whether the vector property was set, and its value.</summary>
    public bool TryGetVector(string propertyName, out Vector4 value) => _vectors.TryGetValue(propertyName, out value);
}
