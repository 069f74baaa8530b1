using Vexel;

namespace Zarn.Desktop;

/// <summary>
/// The bloom check (1280 × 720): on black, a white panel on the left and a grey one, darker than the bloom's
/// threshold, on the right, seen through post-processing that blooms (intensity <see cref="Intensity"/> above
/// <see cref="Threshold"/>): only the white panel glows past its edges.
/// </summary>
public static class BloomCheckScene
{
    public const string Name = "BloomCheck";
    public const float Intensity = 2f;
    public const float Threshold = 0.6f;

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Color.black;
        camera.transform.position = new Vector3(0f, 0f, -8f);
        camera.gameObject.AddComponent<PostProcessingBehaviour>().profile =
            new PostProcessingProfile { bloomIntensity = Intensity, bloomThreshold = Threshold };
        Panel(new Vector3(-2.5f, 0f, 0f), Color.white);
        Panel(new Vector3(2.5f, 0f, 0f), new Color(0.45f, 0.45f, 0.45f, 1f));
    }

    private static void Panel(Vector3 at, Color colour)
    {
        GameObject panel = GameObject.CreatePrimitive(PrimitiveType.Cube);
        panel.transform.position = at;
        panel.transform.localScale = new Vector3(2f, 2f, 0.1f);
        panel.GetComponent<MeshRenderer>()!.color = colour;
    }
}
