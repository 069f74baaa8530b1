using Framework.Core;
using Framework.UI;
using Vexel;
using Vexel.UI;

namespace Zarn.App;

/// <summary>
/// What "Utils/Prefabs/UIRoot" holds: once a copy is made, it turns its object into the interface root for the
/// configured layout height, with the child "Camera" and the screen-size watch.
/// </summary>
public sealed class UIRootPrefab : Behaviour
{
    /// <summary>The layout height in layout units; 0 takes the configuration's.</summary>
    public int layoutHeight;

    protected override void Awake()
    {
        if (GetComponent<UIRoot>() != null) return;
        int height = layoutHeight > 0 ? layoutHeight : (int)SystemCore.config.UIProjectScreenSize.Y;
        UIRoot.AddTo(gameObject, height);
        gameObject.AddComponent<UIProcess>();
    }
}
