using Vexel.UI;

namespace Vexel.Raylib.Sample;

/// <summary>The samples' atlas sprites: one object per sprite, placed in layout units under its parent.</summary>
internal static class SampleSprite
{
    public static UISprite Add(Transform parent, UIAtlas atlas, string objectName, string spriteName, Color colour,
        float x, float y, int width, int height)
    {
        var gameObject = new GameObject(objectName);
        gameObject.transform.SetParent(parent, false);
        gameObject.transform.localPosition = new Vector3(x, y, 0f);
        UISprite sprite = gameObject.AddComponent<UISprite>();
        (sprite.atlas, sprite.spriteName, sprite.color) = (atlas, spriteName, colour);
        (sprite.width, sprite.height) = (width, height);
        return sprite;
    }
}
