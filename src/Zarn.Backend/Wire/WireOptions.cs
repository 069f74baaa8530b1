using MessagePack;
using MessagePack.Resolvers;

namespace Zarn.Backend.Wire;

/// <summary>
/// The MessagePack options of the stand-in's own wire types: string-keyed contracts, enumerations as names,
/// and the untrusted-data settings (collision-resistant hashing) with the configured depth limit.
/// </summary>
public static class WireOptions
{
    private static readonly IFormatterResolver Resolver =
        CompositeResolver.Create(DynamicEnumAsStringResolver.Instance, StandardResolver.Instance);

    public static MessagePackSerializerOptions Create(int maxDepth) =>
        MessagePackSerializerOptions.Standard
            .WithResolver(Resolver)
            .WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(maxDepth + 1));
}
