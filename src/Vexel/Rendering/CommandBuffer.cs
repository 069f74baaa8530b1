namespace Vexel;

/// <summary>
/// A named list of render commands to run at a point of a light's or camera's drawing. The stand-in records the
/// commands as text and runs none of them: nothing the engine draws depends on a buffer. Main thread.
/// </summary>
public sealed class CommandBuffer
{
    private readonly List<string> _commands = new();

    /// <summary>The buffer's name, as profilers show it.</summary>
    public string name { get; set; } = string.Empty;

    /// <summary>The commands added since the last <see cref="Clear"/>, in order.</summary>
    public IReadOnlyList<string> commands => _commands;

    /// <summary>Drops every command.</summary>
    public void Clear() => _commands.Clear();

    /// <summary>Adds a command that sets how the target's shadow map is sampled ("RawDepth" for raw depth).</summary>
    public void SetShadowSamplingMode(RenderTexture? target, string mode) =>
        _commands.Add($"SetShadowSamplingMode {Name(target)} {mode}");

    /// <summary>Adds a copy of source into destination, through material when it is given.</summary>
    public void Blit(RenderTexture? source, RenderTexture? destination, Material? material = null) =>
        _commands.Add($"Blit {Name(source)} {Name(destination)}" + (material is null ? string.Empty : " material"));

    private static string Name(RenderTexture? texture) =>
        texture is null ? "current" : $"{texture.width}x{texture.height}";
}
