using Framework.Core;
using MessagePack;
using MessagePack.Resolvers;

namespace Online;

/// <summary>
/// The backend client's formatter chain, one immutable options object built once: enumerations by name, the
/// system's own formatters, the built-in types, the generated message formatters, the member-name fallback, and
/// the engine's value types. Reading treats every body as untrusted (depth limit, collision-resistant hashing).
/// MessagePack's process-wide default options are left alone: the relay and the save packing keep their own.
/// </summary>
public static class MessagePackProtocol
{
    /// <summary>The line <see cref="Install"/> logs.</summary>
    public const string InstallLine = "[Online] Installing MessagePack protocol";

    private static readonly Lazy<MessagePackSerializerOptions> _options = new(Build);

    /// <summary>The chain every <see cref="MessagePackHelper"/> uses.</summary>
    public static MessagePackSerializerOptions Options => _options.Value;

    /// <summary>Logs its line and makes sure the chain is built; safe to run again.</summary>
    public static void Install()
    {
        Log.Trace(InstallLine);
        _ = _options.Value;
    }

    private static MessagePackSerializerOptions Build()
    {
        IFormatterResolver chain = CompositeResolver.Create(
            EnumNameResolver.Instance,
            ProtoResolver.Instance,
            BuiltinResolver.Instance,
            GeneratedResolver.Instance,
            MemberMapResolver.Instance,
            VexelValueResolver.Instance);
        return MessagePackSerializerOptions.Standard
            .WithResolver(chain)
            .WithSecurity(MessagePackSecurity.UntrustedData);
    }
}
