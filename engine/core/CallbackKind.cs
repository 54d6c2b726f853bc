/*
 * Selects the callback to invoke and labels it in exception logs.
 */
namespace Engine;

internal enum CallbackKind
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    FixedUpdate,
    OnDisable,
    OnDestroy,
    Coroutine,
}
