using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Functions;

/// <summary>
/// "auth-register" and "auth-login", which come before any session. A registration makes a profile and its
/// account token; a login trades that token for an API token. Only the tokens' hashes are stored.
/// </summary>
public static class AuthFunctions
{
    /// <summary>The one refusal of a login, for an unknown profile and a wrong token alike: it tells neither.</summary>
    public const string LoginRefused = "auth-login: unknown profile or wrong token";

    // Stands for the hash of a profile that has none, so that the comparison takes as long as a real one.
    private static readonly string NoHash = new('0', 64);

    public static void Map(IEndpointRouteBuilder routes, BackendServices services)
    {
        routes.MapGet(services.FunctionPath("auth-register"), context => RegisterAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.SessionFree, RouteBody.None));
        routes.MapPost(services.FunctionPath("auth-login"), context => LoginAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.SessionFree, RouteBody.Message));
    }

    private static async Task RegisterAsync(HttpContext context, BackendServices services)
    {
        // The lower-case 8-4-4-4-12 form: the client's friend codes and blob names take the id in that form.
        string profile = Guid.NewGuid().ToString("D");
        string accountToken = Tokens.NewToken();
        await services.Profiles.CreateAsync(profile, Tokens.Hash(accountToken), null, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context,
            new IdentityBundle { ProfileId = profile, AccountToken = accountToken });
    }

    private static async Task LoginAsync(HttpContext context, BackendServices services)
    {
        var bundle = await Body.ReadMessageAsync<IdentityBundle>(context, RouteBody.Message, services.Wire);
        string? profile = Limits.Id(bundle.ProfileId, "profileId", services.Settings);
        string? token = Limits.Id(bundle.AccountToken, "accountToken", services.Settings);
        if (string.IsNullOrEmpty(profile) || string.IsNullOrEmpty(token)) throw BackendError.Unauthorized(LoginRefused);
        string? stored = await services.Profiles.AccountTokenHashAsync(profile, context.RequestAborted);
        // Hashed and compared whether or not the profile exists, in constant time: the answer's timing says
        // nothing of which part was wrong. A profile without a token (made by hand) never logs in.
        bool matches = Tokens.HashesEqual(stored ?? NoHash, Tokens.Hash(token));
        if (stored == null || !matches) throw BackendError.Unauthorized(LoginRefused);
        var (apiToken, expires) = await services.Sessions.IssueAsync(profile, context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context,
            new AuthInfo { ProfileId = profile, ApiToken = apiToken, ExpirationTime = expires });
    }
}
