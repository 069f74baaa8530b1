using System.Collections;
using Framework.AssetManagement;
using QuorWin;
using Vexel;

namespace Behaviors;

/// <summary>
/// Puts an invisible masking quad behind the element, so that 3D content shown through the interface is cut to
/// the element's rectangle. A mask material that never loads leaves the primitive's default material.
/// </summary>
public sealed class Clip3DElements : QRWAbstractBehaviour
{
    public const string MaskMaterialPath = "Material/UIMaskMat.mat";

    /// <summary>How far behind the element the quad sits, in layout units.</summary>
    private const float QuadDepth = 200f;

    private GameObject? _clippingPlane;
    private Material? _material;

    /// <summary>The masking quad; none before initialisation.</summary>
    public GameObject? ClippingPlane => _clippingPlane;

    protected override void OnInit()
    {
        _clippingPlane = GameObject.CreatePrimitive(PrimitiveType.Quad);
        _clippingPlane.layer = QRWUtils.InterfaceLayer;
        _clippingPlane.name = "Clip3DElement";
        AssetManager.Instance?.GetAssetAsync(MaskMaterialPath, OnMaterialLoaded);
        if (_clippingPlane.GetComponent<Collider>() is { } collider) EngineObject.Destroy(collider);
    }

    protected override void Start() => StartCoroutine(Place());

    private void OnMaterialLoaded(object? asset)
    {
        if (asset is not Material material) return;
        _material = material;
        if (_clippingPlane?.GetComponent<MeshRenderer>() is { } renderer) renderer.sharedMaterial = _material;
    }

    // The collider goes at the end of the frame, so the quad is placed only once it is gone.
    private IEnumerator Place()
    {
        var endOfFrame = new WaitForEndOfFrame();
        while (!Element?.UIGameObject || !_clippingPlane || _clippingPlane!.GetComponent<Collider>())
        {
            yield return endOfFrame;
        }
        GameObject owner = Element!.UIGameObject!;
        Transform quad = _clippingPlane.transform;
        quad.SetParent(owner.transform, false);
        quad.localPosition = new Vector3(0f, 0f, owner.transform.localPosition.z + QuadDepth);
        quad.localScale = new Vector3(Element.Width, Element.Height, 1f);
    }
}
