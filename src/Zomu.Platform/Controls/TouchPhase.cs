/*
 * Tells whether a finger landed, moved, rested or lifted this frame.
 */
namespace Zomu.Platform.Controls;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
