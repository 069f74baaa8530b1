namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    // Values the combat writes directly; the controls issue turns them into the widgets of the same names.

    /// <summary>The reticle's lock fill (acquisition progress), 0 to 1.</summary>
    public float lockImage;
}
