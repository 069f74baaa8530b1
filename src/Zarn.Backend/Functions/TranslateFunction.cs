using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Functions;

/// <summary>
/// "gpp-translate-text": answers the whole <see cref="Translation"/> with the text itself as its translation, as
/// no translation service stands behind the stand-in. For a session only; the text is bounded.
/// </summary>
public static class TranslateFunction
{
    public static void Map(IEndpointRouteBuilder routes, BackendServices services) =>
        routes.MapPost(services.FunctionPath("gpp-translate-text"), context => AnswerAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.Message));

    private static async Task AnswerAsync(HttpContext context, BackendServices services)
    {
        _ = Caller.Of(context);
        var request = await Body.ReadMessageAsync<Translation>(context, RouteBody.Message, services.Wire);
        if (request.Text == null) throw BackendError.BadRequest("text: required");
        if (request.Text.Length > services.Settings.MaxTextLength)
        {
            throw BackendError.BadRequest($"text: at most {services.Settings.MaxTextLength} characters");
        }
        Limits.Name(request.Target, "target", services.Settings);
        await services.Wire.WriteWholeAsync(context,
            new Translation { Text = request.Text, Target = request.Target, Translated = request.Text });
    }
}
