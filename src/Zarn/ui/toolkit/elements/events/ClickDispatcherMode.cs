/*
 * Selects whether ClickDispatcher hooks touch input itself or waits for TriggerClick.
 */
namespace QuorWin.Events;

public enum ClickDispatcherMode
{
    Automatic = 0,
    Manual = 1,
}
