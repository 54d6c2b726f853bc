namespace Engine.DI;

/// <summary>
/// A bound object that wants a call once its whole context is built (after every eager object
/// exists). Such bindings are created at build time even when not marked eager. Disposal is the
/// plain <see cref="IDisposable"/>: objects the container created are disposed with their context.
/// </summary>
public interface IInitializable
{
    void Initialize();
}
