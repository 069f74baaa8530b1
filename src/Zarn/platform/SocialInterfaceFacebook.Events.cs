/*
 * Sends app events through the current client, under fixed event names and without looking at the
 * login state first. The search and view events share one builder, so a change to
 * ContentParameters alters both.
 */
namespace Zarn.Platform;

// The four app events, each summed as 1.
public sealed partial class SocialInterfaceFacebook
{
    public void LogUnlockedAchievementEvent(string description) =>
        Client.LogAppEvent("fb_mobile_achievement_unlocked", 1f, new() { ["fb_description"] = description });

    public void LogAchievedLevelEvent(string level) =>
        Client.LogAppEvent("fb_mobile_level_achieved", 1f, new() { ["fb_level"] = level });

    public void LogSearchedEvent(string contentType, string contentId, string searchString, bool success) =>
        Client.LogAppEvent("fb_mobile_search", 1f, ContentParameters(contentType, contentId, searchString, success));

    public void LogViewedEvent(string contentType, string contentId, string searchString, bool success) =>
        Client.LogAppEvent("fb_mobile_content_view", 1f,
            ContentParameters(contentType, contentId, searchString, success));

    /// <summary>
    /// An empty or null content id leaves its key out, while the search string goes in as given. A
    /// failed search for "cat" without an id yields the type, "cat" and fb_success 0.
    /// </summary>
    private static Dictionary<string, object> ContentParameters(string contentType, string contentId,
        string searchString, bool success)
    {
        var parameters = new Dictionary<string, object> { ["fb_content_type"] = contentType };
        if (!string.IsNullOrEmpty(contentId)) parameters["fb_content_id"] = contentId;
        parameters["fb_search_string"] = searchString;
        parameters["fb_success"] = success ? 1 : 0;
        return parameters;
    }
}
