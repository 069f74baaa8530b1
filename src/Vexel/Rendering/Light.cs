namespace Vexel;

/// <summary>A light at its object's placement. Back ends without lighting keep its settings only.</summary>
public sealed class Light : Behaviour
{
    private readonly List<CommandBuffer> _buffers = new();

    private Light()
    {
    }

    /// <summary>The light's colour.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Brightness multiplier; 1 by default.</summary>
    public float intensity { get; set; } = 1f;

    internal override void CopyEngineState(Component source)
        => (color, intensity) = (((Light)source).color, ((Light)source).intensity);


    /// <summary>The command buffers attached to the light, in the order they were added.</summary>
    public IReadOnlyList<CommandBuffer> commandBuffers => _buffers;

    /// <summary>Attaches a buffer (see <see cref="CommandBuffer"/>: recorded, not run).</summary>
    public void AddCommandBuffer(CommandBuffer buffer) =>
        _buffers.Add(buffer ?? throw new ArgumentNullException(nameof(buffer)));

    /// <summary>Detaches every command buffer.</summary>
    public void RemoveAllCommandBuffers() => _buffers.Clear();
}
