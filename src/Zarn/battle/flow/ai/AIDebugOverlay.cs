using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>
/// Shows each AI unit's debug text (<c>debugAI</c>) as a label over the unit: in the overlay pass, every AI
/// controller of the battle's units writes its text, which is drawn in <see cref="TextColour"/> centred above the
/// unit's head, where the main camera sees it.
/// </summary>
public sealed class AIDebugOverlay : Behaviour
{
    public const float TextSizePx = 14f;
    public const float HeightAboveHead = 1.2f;
    public static readonly Color TextColour = new(1f, 0.95f, 0.2f, 1f);

    protected override void OnEnable() => Engine.DrawingOverlay += Draw;

    protected override void OnDisable() => Engine.DrawingOverlay -= Draw;

    private void Draw(IRenderBackend backend)
    {
        var manager = GameplayManager.Instance;
        Camera? camera = Camera.main;
        if (!manager || camera == null) return;
        foreach (Unit unit in manager!.units)
        {
            if (!unit || !unit.gameObject.activeInHierarchy || unit.controller is not AIController ai) continue;
            ai.DrawEditor();
            if (ai.debugText.Length == 0) continue;
            Vector3 over = (unit.head ? unit.head!.position : unit.transform.position) + Vector3.up * HeightAboveHead;
            Vector3 view = camera.WorldToViewportPoint(over);
            if (view.z <= 0f) continue;
            var at = new Vector2(view.x * backend.Width - 60f, (1f - view.y) * backend.Height - 5f * TextSizePx);
            backend.DrawText(ai.debugText, at, TextSizePx, TextColour);
        }
    }
}
