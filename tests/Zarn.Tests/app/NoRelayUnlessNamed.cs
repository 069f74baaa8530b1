using System.Runtime.CompilerServices;
using Zarn.App;

namespace Zarn.Tests.app;

/// <summary>
/// The tests boot many games side by side: none of them hosts or joins the configured relay port unless the test
/// names an endpoint of its own (a free loopback port).
/// </summary>
internal static class NoRelayUnlessNamed
{
#pragma warning disable CA2255 // the test assembly's own start, before any test boots a game
    [ModuleInitializer]
    internal static void Install() => RelayStartUp.ProcessDefault = RelayEndpoint.Offline;
#pragma warning restore CA2255
}
