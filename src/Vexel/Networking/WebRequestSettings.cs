using System.Runtime.CompilerServices;

namespace Vexel;

/// <summary>How the web requests made on one engine's thread run. Set on the main thread before requesting.</summary>
public sealed class WebRequestSettings
{
    private static readonly ConditionalWeakTable<Engine, WebRequestSettings> Settings = new();

    private WebRequestSettings()
    {
    }

    /// <summary>
    /// When true, <see cref="WebRequest.Get"/> does the whole request on the calling thread and returns it done:
    /// headless tests then load deterministically frame by frame. False (the thread pool) by default.
    /// </summary>
    public bool RunInline { get; set; }

    /// <summary>The settings of <paramref name="engine"/>, made on first use.</summary>
    public static WebRequestSettings For(Engine engine) =>
        Settings.GetValue(engine, static _ => new WebRequestSettings());
}
