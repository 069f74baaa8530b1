using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.UI;

/// <summary>
/// The object templates of the currency tokens that resource pops fly ("UI/Prefabs/Coins" and the others): a
/// tinted sprite of the shared atlas. A token is made 1/384 of its size under its bar, since a pop grows it 384
/// times as it bursts out.
/// </summary>
public static class TokenTemplates
{
    public const string Atlas = "UI/Atlases/Common";
    public const int TokenSize = 48;

    private static readonly (string Path, string Sprite, Color Tint)[] Tokens =
    [
        ("UI/Prefabs/Coins", "Coin", Color.white),
        ("UI/Prefabs/Diamond", "Gem", new Color(0.45f, 0.85f, 1f)),
        ("UI/Prefabs/XpCoin", "Dot", new Color(0.35f, 0.6f, 1f)),
        ("UI/Prefabs/MedalCoin", "Dot", new Color(1f, 0.6f, 0.2f)),
        ("UI/Prefabs/ZarnCoin", "Dot", new Color(0.7f, 0.35f, 0.95f)),
    ];

    /// <summary>Registers every token template with the store.</summary>
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        foreach ((string path, string sprite, Color tint) in Tokens)
        {
            store.RegisterTemplate(path, () => Build(path[(path.LastIndexOf('/') + 1)..], sprite, tint));
        }
    }

    private static GameObject Build(string name, string spriteName, Color tint)
    {
        var token = new GameObject(name);
        UISprite sprite = token.AddComponent<UISprite>();
        (sprite.atlas, sprite.spriteName, sprite.color) = (QRWSprite.GetAtlas(Atlas), spriteName, tint);
        (sprite.width, sprite.height, sprite.depth) = (TokenSize, TokenSize, 50);
        // Placing divides by the interface root's scale; the pop's growth of 384 then brings it to full size.
        float rootScale = QRWWindowManager.Instance?.UIRoot is { } root ? root.transform.localScale.x : 2f / 720f;
        token.transform.localScale = Vector3.one * (rootScale / 384f);
        return token;
    }
}
