using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Functions;

/// <summary>
/// "cheater": flags the caller's own profile; a body naming another profile is refused, so nobody flags anyone
/// else. Answers the whole <see cref="Cheater"/> with the profile flagged.
/// </summary>
public static class CheaterFunction
{
    public static void Map(IEndpointRouteBuilder routes, BackendServices services) =>
        routes.MapPost(services.FunctionPath("cheater"), context => FlagAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.Message));

    private static async Task FlagAsync(HttpContext context, BackendServices services)
    {
        Caller caller = Caller.Of(context);
        var request = await Body.ReadMessageAsync<Cheater>(context, RouteBody.Message, services.Wire);
        Limits.Id(request.ProfileId, "profileId", services.Settings);
        string profile = caller.Claim(request.ProfileId, "profileId");
        await services.Profiles.FlagCheaterAsync(profile, context.RequestAborted);
        await services.Wire.WriteWholeAsync(context, new Cheater { ProfileId = profile });
    }
}
