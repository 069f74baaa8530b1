using System.Text;
using System.Text.RegularExpressions;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Outside;

/// <summary>
/// "/outside/profanity/service/plain?text=": the public profanity filter, standing in with the settings' word list.
/// It answers the text as plain text with each listed word masked letter by letter, whole words only and in any
/// case; no application id or session, as the outside service needs none.
/// </summary>
public static class ProfanityRoute
{
    public const string Path = "/outside/profanity/service/plain";

    public static void Map(IEndpointRouteBuilder routes, BackendServices services)
    {
        var words = Words(services.Settings.ProfanityWords);
        routes.MapGet(Path, context => AnswerAsync(context, words, services.Settings))
            .WithMetadata(new RouteRule(RouteAccess.Outside, RouteBody.None));
    }

    /// <summary>The text with every listed word masked; the list's words match whole and ignoring case.</summary>
    public static string Mask(string text, Regex? words) =>
        words == null ? text : words.Replace(text, match => new string('*', match.Length));

    /// <summary>One pattern for the list, each word taken literally; none for an empty list.</summary>
    public static Regex? Words(IEnumerable<string> list)
    {
        string[] escaped = [.. list.Where(w => w.Length > 0).Select(Regex.Escape)];
        if (escaped.Length == 0) return null;
        return new Regex(@"\b(?:" + string.Join('|', escaped) + @")\b",
            RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
    }

    private static Task AnswerAsync(HttpContext context, Regex? words, BackendServerSettings settings)
    {
        var values = context.Request.Query["text"];
        if (values.Count > 1) throw BackendError.BadRequest("text: at most once");
        string text = values.Count == 0 ? string.Empty : values[0] ?? string.Empty;
        if (text.Length > settings.MaxTextLength)
        {
            throw BackendError.BadRequest($"text: at most {settings.MaxTextLength} characters");
        }
        return BackendWire.WriteAsync(context, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(Mask(text, words)));
    }
}
