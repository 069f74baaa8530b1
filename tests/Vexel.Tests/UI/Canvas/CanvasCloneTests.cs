/*
 * Builds a template under a canvas, with a rectangle and an image on the object itself and a text
 * on a child, then instantiates it under the same canvas. The copied rectangle is compared with
 * the live source, and the image and text with the literal values given to the source. The last
 * checks are about ownership: the copy must have a label of its own, and just one.
 */
using Vexel.UI;

namespace Vexel.Tests.UI.Canvas;

/// <summary>Copies of canvas widgets (pooled templates) keep their layout, fill, picture and text.</summary>
public sealed class CanvasCloneTests : UITestBase
{
    [Fact]
    public void ACopyKeepsItsRectangleImageAndTextAndDrawsOneLabel()
    {
        CanvasLayer canvas = CanvasLayer.Create("Canvas", Root.transform, 10);
        var template = new GameObject("Template");
        template.transform.SetParent(canvas.transform, false);
        CanvasRect rect = template.AddComponent<CanvasRect>().Set(Vector2.zero, Vector2.zero, new Vector2(7f, 8f),
            new Vector2(40f, 30f), new Vector2(0f, 1f));
        CanvasImage image = template.AddComponent<CanvasImage>();
        (image.color, image.fillMethod, image.fillAmount) = (Color.red, CanvasFillMethod.Horizontal, 0.4f);
        var textObject = new GameObject("Label");
        textObject.transform.SetParent(template.transform, false);
        textObject.AddComponent<CanvasRect>();
        CanvasText text = textObject.AddComponent<CanvasText>();
        (text.text, text.color, text.fontSize) = ("12", Color.green, 26);

        GameObject copy = EngineObject.Instantiate(template, canvas.transform);

        CanvasRect copiedRect = copy.GetComponent<CanvasRect>()!;
        Assert.Equal((rect.anchoredPosition, rect.sizeDelta, rect.pivot, rect.anchorMax),
            (copiedRect.anchoredPosition, copiedRect.sizeDelta, copiedRect.pivot, copiedRect.anchorMax));
        CanvasImage copiedImage = copy.GetComponent<CanvasImage>()!;
        Assert.Equal((Color.red, CanvasFillMethod.Horizontal, 0.4f),
            (copiedImage.color, copiedImage.fillMethod, copiedImage.fillAmount));
        CanvasText copiedText = copy.GetComponentInChildren<CanvasText>()!;
        Assert.Equal(("12", Color.green, 26), (copiedText.text, copiedText.color, copiedText.fontSize));
        // A copy that kept a cloned label and also made a new one would have two here, and its
        // text would be drawn twice.
        Assert.Single(copiedText.GetComponentsInChildren<UILabel>());
        // With a shared label, changing the text of one would change what the other shows.
        Assert.NotSame(text.label, copiedText.label);
    }
}
