using Vexel;

namespace Zarn.Tests.app.rendering;

/// <summary>An engine host on a recording back end of a given size, for the rendering components.</summary>
internal sealed class RenderingHost : IDisposable
{
    public RenderingHost(int width = 1920, int height = 1080)
    {
        Backend = new RecordingRenderBackend(width, height);
        Host = new EngineHost(new EngineSettings { Render = Backend });
    }

    public RecordingRenderBackend Backend { get; }
    public EngineHost Host { get; }

    public void Step(float delta = 1f / 60f, int frames = 1) => Host.Step(delta, frames);

    public void Dispose() => Host.Dispose();
}
