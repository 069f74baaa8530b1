using System.Net;

namespace Zarn.Backend.Hosting;

/// <summary>The stand-in speaks plain http, so it listens only where no other machine can reach it.</summary>
public static class Loopback
{
    public static void Require(IPAddress address)
    {
        if (!IPAddress.IsLoopback(address))
        {
            throw new BackendStartException($"address {address} is not a loopback address; the backend binds only there");
        }
    }
}
