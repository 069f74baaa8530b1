using System.Runtime.CompilerServices;
using Zarn.App;

namespace Zarn.Tests.app;

/// <summary>
/// The tests boot many games side by side: none of them hosts or joins the configured backend port unless the test
/// names an address of its own.
/// </summary>
internal static class NoBackendUnlessNamed
{
#pragma warning disable CA2255 // the test assembly's own start, before any test boots a game
    [ModuleInitializer]
    internal static void Install() => BackendStartUp.ProcessDefault = BackendEndpoint.Offline;
#pragma warning restore CA2255
}
