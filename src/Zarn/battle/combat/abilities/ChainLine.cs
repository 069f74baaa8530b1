using Framework.Core;
using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// A two-point line in its object's own frame, drawn as one thin box (<see cref="link"/>) stretched between the
/// points: the grappling hook's chain. The pooled template, built once per engine, is <see cref="Template"/>.
/// </summary>
public sealed class ChainLine : Behaviour
{
    public const string Pool = "AbilitiesPool";
    public const int PoolCapacity = 20;
    public const float Width = 0.1f;

    /// <summary>The chain's colour, brass.</summary>
    public static readonly Color Colour = new(0.9f, 0.7f, 0.2f, 1f);

    private static readonly EngineLocal<GameObject> Templates = new();

    public Transform? link;
    public Vector3 start;
    public Vector3 end;

    public int positionCount => 2;

    /// <summary>Point 0 or 1, in the chain's frame; other indexes throw.</summary>
    public Vector3 GetPosition(int index) => index switch
    {
        0 => start,
        1 => end,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    public void SetPosition(int index, Vector3 point)
    {
        if (index == 0) start = point;
        else if (index == 1) end = point;
        else throw new ArgumentOutOfRangeException(nameof(index));
        Place();
    }

    private void Place()
    {
        if (!link) return;
        var step = end - start;
        float length = step.magnitude;
        link!.gameObject.SetActive(length > 0f);
        if (length <= 0f) return;
        link.localPosition = (start + end) * 0.5f;
        link.localRotation = Quaternion.LookRotation(step / length);
        link.localScale = new Vector3(Width, Width, length);
    }

    /// <summary>The engine's chain template, inactive, built on first use.</summary>
    public static GameObject Template()
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        if (Templates.Get(engine) is { } known && known) return known;
        var root = new GameObject("Chain");
        root.SetActive(false);
        var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        box.name = "Link";
        box.transform.SetParent(root.transform, false);
        box.GetComponent<MeshRenderer>()!.color = Colour;
        box.SetActive(false);
        root.AddComponent<ChainLine>().link = box.transform;
        EngineObject.DontDestroyOnLoad(root);
        Templates.Set(engine, root);
        return root;
    }
}
