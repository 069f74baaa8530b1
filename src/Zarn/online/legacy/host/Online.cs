using Quorbel.Cache;
using Quorbel.Core;
using Quorbel.Logging;

namespace Online.Legacy;

/// <summary>
/// The entry point of the legacy micro-services: one shared instance of each, and the legacy client's logger
/// (tag "Online", level info). The logger has no appender of its own, so its lines reach no output unless a test
/// or a diagnostic switch adds one.
/// </summary>
public sealed class Online
{
    public const string LoggerTag = "Online";

    private readonly InstanceRegistry<object> _services = new();
    private readonly Logger _logger = new(LoggerTag, Logger.LEVEL_INFO);

    private Online()
    {
        // Nothing asks it for a cache; it is kept because the client makes it.
        Caches = new CacheRegistry(5, Framework.Core.WorldClock.Current);
    }

    /// <summary>The world's instance, made on first use.</summary>
    public static Online Self => LegacyWorld.Current.Online ??= new Online();

    /// <summary>The legacy client's logger.</summary>
    public static Logger Logger => Self._logger;

    internal CacheRegistry Caches { get; }

    /// <summary>The one instance of <typeparamref name="T"/>, made with its parameterless constructor on first
    /// request.</summary>
    public static T Service<T>()
        where T : class, new() =>
        Self._services.GetOrMake<T>(static () => new T())!;
}
