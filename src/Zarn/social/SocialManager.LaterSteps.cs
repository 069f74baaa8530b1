using System.Collections;

namespace Zarn.Social;

// Steps of the after-login sequence, and the news-feed refresh a block asks for, that their own areas build; each
// leaves this file for its area's file.
public sealed partial class SocialManager
{
    public void DownloadInfluencers() { }
}
