/*
 * Names the kinds of wait a suspended coroutine can be in.
 */
namespace Engine;

internal enum CoroutineWait
{
    NextFrame,
    ScaledSeconds,
    UnscaledSeconds,
    EndOfFrame,
    Custom,
    OtherCoroutine,
}
