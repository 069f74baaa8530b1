namespace Zarn.Screens;

/// <summary>The post editor's seven colour themes, in the order of its row: background, text and gradient, and
/// the text key of the name its selector shows.</summary>
public static class PostThemes
{
    public static readonly IReadOnlyList<(string Background, string Text, string Gradient, string Name)> All =
    [
        ("FFFFFF", "818181", "FFFFFF", "NewsFeed.Theme.White"),
        ("FFD800", "FFFFFF", "FFA84B", "NewsFeed.Theme.Sun"),
        ("46BC64", "FFFFFF", "C7FF00", "NewsFeed.Theme.Grass"),
        ("BB94FF", "FFFFFF", "FD78FF", "NewsFeed.Theme.Lilac"),
        ("4D9BD2", "FFFFFF", "22FFE4", "NewsFeed.Theme.Sea"),
        ("F2686B", "FFFFFF", "FF7900", "NewsFeed.Theme.Coral"),
        ("5861B8", "FFFFFF", "8700FF", "NewsFeed.Theme.Night"),
    ];
}
