/*
 * Fills a registry supplied by the caller with the toolkit's own behaviour types and returns that
 * same instance, so the call can be chained.
 */
using Behaviors;

namespace QuorWin;

/// <summary>The behaviours the toolkit itself offers to layouts.</summary>
internal static class BuiltInBehaviours
{
    public static QRWBehaviourRegistry Register(QRWBehaviourRegistry registry)
    {
        // BaseClickScaleAnimation is not listed: ClickScale adds one itself when its object has a
        // click dispatcher but no animation component.
        registry.Register<ClickScale>();
        registry.Register<DragAndDrop>();
        registry.Register<MultiTouchEvents>();
        registry.Register<FingerDragEvents>();
        registry.Register<DraggableArrow>();
        registry.Register<ScrollBehaviour>();
        registry.Register<ScrollBehaviourDragUpdater>();
        registry.Register<SwipeBehaviour>();
        // Registering does not restrict the element type; on anything but a scroll area Carousel
        // logs an error and stays idle.
        registry.Register<Carousel>();
        registry.Register<TabList>();
        registry.Register<MatchSafeArea>();
        registry.Register<GiveNewUIPanel>();
        registry.Register<Clip3DElements>();
        registry.Register<SceneLoadingCallback>();
        registry.Register<VexelEventsBehaviour>();
        registry.Register<TweenPauseWhenHidden>();
        registry.Register<TweenPauseWhenHiddenRecursive>();
        return registry;
    }
}
