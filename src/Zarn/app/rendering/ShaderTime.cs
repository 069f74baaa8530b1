using System.Runtime.CompilerServices;
using Framework.Core;
using Vexel;

namespace Zarn.App.Rendering;

/// <summary>
/// The shader clock: scaled game time wrapped at pi, published each frame as the global float "_SHADER_TIME" and as
/// <see cref="time"/> (kept per engine).
/// </summary>
public sealed class ShaderTime : Behaviour
{
    private const float Wrap = 3.1415927f;
    private static readonly EngineLocal<StrongBox<float>> _time = new();

    /// <summary>The running value.</summary>
    public float m_shaderTime;

    /// <summary>The clock's last value in the current engine; 0 before any.</summary>
    public static float time => _time.Value?.Value ?? 0f;

    /// <inheritdoc />
    protected override void Update()
    {
        float t = m_shaderTime + Time.deltaTime;
        if (t > Wrap) t -= Wrap;
        m_shaderTime = t;
        _time.GetOrAdd(Engine.Current!, () => new StrongBox<float>()).Value = t;
        Shader.SetGlobalFloat("_SHADER_TIME", t);
    }
}
