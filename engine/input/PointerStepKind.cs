/*
 * Names the change a PointerStep records: a move, press or release.
 */
namespace Engine;

internal enum PointerStepKind
{
    Move,
    Down,
    Up,
}
