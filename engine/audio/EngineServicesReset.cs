using System.Runtime.CompilerServices;
using Engine.Audio;
using Engine.DI;
using Engine.Hosting;

namespace Engine;

/// <summary>An engine reset (a host starting) also ends the contexts and the global audio state of the previous run.</summary>
internal static class EngineServicesReset
{
#pragma warning disable CA2255 // the engine assembly hooks its own reset once per process
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Hook() => FrameLoop.EngineReset += OnEngineReset;

    private static void OnEngineReset()
    {
        ProjectContext.DisposeContainer();
        AudioListener.ResetGlobalState();
    }
}
