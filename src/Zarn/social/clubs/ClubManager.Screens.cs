using System.Collections;
using Framework.QuorWin;
using QuorWin;

namespace Zarn.Social.Clubs;

// The join screen's club list: a search whose answer replaces the list, the last answer to arrive winning.
public sealed partial class ClubManager
{
    public const string ClubCardWindow = "ClubCard";
    private const string LoadingSprite = "LoadingSprite";

    /// <summary>
    /// Begins a search (a name beginning with customName, of the country or of any) whose clubs fill the area as
    /// cards; the screen's "LoadingSprite" hides once they are in, and the members' profiles and scores follow
    /// into the cards while the area lives. A failed search leaves the list as it was.
    /// </summary>
    public void FillAllAvailableClub(QRWElement? areaElt, string? customName, string? country)
    {
        if (areaElt is not QRWScrollArea area) return;
        Host?.StartCoroutine(FillList(area, customName, country));
    }

    private IEnumerator FillList(QRWScrollArea area, string? customName, string? country)
    {
        List<ClubModel> before = previewClubs;
        yield return SearchGroups(customName, country);
        // A failed search keeps the previous list object; a closed screen asks for no profiles or scores.
        if (ReferenceEquals(before, previewClubs) || area.IsDestroyed) yield break;
        if (!area.UseOptimisation) UIUtils.ClearContainer(area);
        var info = new ScrollElementInfo();
        info.AddTemplate(typeof(ClubModel), ClubCardWindow);
        area.BindData(previewClubs.ToList(), info);
        area.Update();
        area.ScrollToTop();
        if (area.RootWindow?.FindChild(LoadingSprite, true) is { } loading) loading.Visible = false;
        yield return BatchDownloadProfile();
    }
}
