namespace DovraCommon.Modules;

/// <summary>Base of every controller of a module; the module disposes its controllers.</summary>
public abstract class Controller : IDisposable
{
    public abstract void Dispose();
}
