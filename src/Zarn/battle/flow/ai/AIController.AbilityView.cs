using QuorData;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

// The abilities' AI tests read the mode and the target through this view, knowing no flow type.
public sealed partial class AIController : IAbilityAIView
{
    AI_MODE IAbilityAIView.mode => activeMode;

    Transform? IAbilityAIView.targetToShootTransform => targetToShootTransform;
}
