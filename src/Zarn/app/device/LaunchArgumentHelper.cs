using Framework.Core;
using Vexel;

namespace Zarn.App;

/// <summary>
/// Reads what the application was started with: launch extras and an application link, from the launch intent
/// installed for the current engine (none installed: no extras, no link). Main thread.
/// </summary>
public static class LaunchArgumentHelper
{
    private const string Category = "LaunchArgumentHelper";
    private static readonly EngineLocal<ILaunchIntent> _intents = new();

    /// <summary>Sets what engine's application was started with.</summary>
    public static void Install(Engine engine, ILaunchIntent intent) => _intents.Set(engine, intent);

    private static ILaunchIntent Intent => _intents.Value ?? CommandLineLaunchIntent.None;

    /// <summary>Whether the launch extras hold the key; any failure to read them answers false.</summary>
    public static bool GetLaunchArgument(string name)
    {
        try
        {
            return Intent.ContainsExtra(name);
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the application was started through a link, filling content with its parts. A failing platform
    /// read is logged and answers false, like the extras: the start-up that asks must not be cut short by it.
    /// </summary>
    public static bool GetAppLinkContent(out AppLinkContent content)
    {
        content = default;
        try
        {
            Uri? link = Intent.GetData();
            if (link is null) return false;
            content.scheme = link.Scheme;
            content.path = link.Host + Uri.UnescapeDataString(link.AbsolutePath);
            content.parameters = QueryParameters(link.Query);
            return true;
        }
        catch (Exception error)
        {
            content = default;
            Log.ErrorCategory(Category, "Could not read the application link: {0}", error.Message);
            return false;
        }
    }

    // In the order they stand; a repeated name keeps its first value, as the platform's single-value read does.
    private static Dictionary<string, string> QueryParameters(string query)
    {
        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string pair in query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int equals = pair.IndexOf('=');
            string name = Decode(equals < 0 ? pair : pair[..equals]);
            string value = equals < 0 ? string.Empty : Decode(pair[(equals + 1)..]);
            parameters.TryAdd(name, value);
        }
        return parameters;
    }

    private static string Decode(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
