using System.Collections;
using Vexel;
using Random = Vexel.Random;
using Framework.Core;

namespace Zarn.Debug;

/// <summary>One scatter patch: copies of <see cref="templates"/> placed on the ground of <see cref="bounds"/>.</summary>
public sealed class TerrainObject
{
    public Bounds bounds = new(Vector3.zero, new Vector3(100f, 100f, 100f));
    public GameObject[] templates = [];
    public float gridDensity = 30f;
    public float randomPlacementValue = 10f;
    public float noise = 0.9f;
    public float angleTolerance = 0.85f;
    public float maxRotation;
    public bool orientWithNormal;
    public int mask = Physics.AllLayers;
}

/// <summary>
/// Scatters copies of object templates over the ground of its patches, one copy a frame, as children of its own
/// object. Clearing <see cref="isGenerating"/> stops the patch being placed.
/// </summary>
public sealed class TerrainGenerator : Behaviour
{
    public const float RayHeight = 1000f;
    public const float RayLength = 1500f;
    private const string CopySuffix = "(Clone)";

    public TerrainObject[] Objects = [new TerrainObject()];
    public bool isGenerating;

    /// <summary>Stops any generation under way and starts again from a cleared object.</summary>
    public void Generate()
    {
        StopAllCoroutines();
        StartCoroutine(Generation());
    }

    private IEnumerator Generation()
    {
        VexelHelper.Clear(transform);
        isGenerating = true;
        foreach (TerrainObject patch in Objects)
        {
            if (patch.templates.Length == 0) continue;
            foreach (Vector2 seed in Seeds(patch))
            {
                if (Random.value <= 1f - patch.noise) continue;
                if (!isGenerating) break;
                if (!Place(patch, seed)) continue;
                yield return new WaitForEndOfFrame();
            }
            yield return new WaitForEndOfFrame();
        }
        isGenerating = false;
    }

    // Rows along z, columns along x, each seed shifted by one random amount on both axes.
    private static IEnumerable<Vector2> Seeds(TerrainObject patch)
    {
        Vector3 centre = patch.bounds.center, extents = patch.bounds.extents;
        var corner = new Vector2(centre.x - extents.x, centre.z - extents.z);
        // A step of 0 or less would never leave the first seed.
        if (!(patch.gridDensity > 0f)) yield break;
        for (float v = 0f; v < 2f * extents.z; v += patch.gridDensity)
        {
            for (float u = 0f; u < 2f * extents.x; u += patch.gridDensity)
            {
                float r = Random.Range(-patch.randomPlacementValue, patch.randomPlacementValue);
                yield return corner + new Vector2(u + r, v + r);
            }
        }
    }

    private bool Place(TerrainObject patch, Vector2 seed)
    {
        Vector3 up = transform.up;
        var origin = new Vector3(seed.x, transform.position.y + RayHeight, seed.y);
        if (!Physics.Raycast(origin, -up, out RaycastHit hit, RayLength, patch.mask)) return false;
        if (!(Vector3.Dot(hit.normal, up) > patch.angleTolerance) || !patch.bounds.Contains(hit.point)) return false;
        GameObject template = patch.templates[Random.Range(0, patch.templates.Length)];
        if (VexelHelper.InstantiatePrefabClone(template, transform) is not { } copy) return false;
        Transform t = copy.transform;
        t.position = hit.point;
        if (patch.orientWithNormal) t.up = hit.normal;
        t.Rotate(Vector3.up, Random.Range(-patch.maxRotation, patch.maxRotation), Space.Self);
        // Copies here keep their template's name; a name that does carry the copy mark loses it.
        if (copy.name.EndsWith(CopySuffix, StringComparison.Ordinal)) copy.name = copy.name[..^CopySuffix.Length];
        return true;
    }
}
