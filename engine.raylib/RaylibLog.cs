using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Sends Raylib's warnings and errors to the game's <see cref="Log"/> (its own console printing is replaced), and
/// keeps the sound library's ALSA messages off the console: on a machine without a sound card they are a long
/// list of "cannot find card" lines that say no more than the one line the audio output logs.
/// </summary>
internal static unsafe class RaylibLog
{
    private static bool installed;
    private static int muted;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
        SilenceAlsa();
    }

    /// <summary>Drops Raylib's messages while the returned scope is open (a step whose failure is logged by its caller).</summary>
    public static Muted Mute()
    {
        muted++;
        return new Muted();
    }

    public readonly struct Muted : IDisposable
    {
        public void Dispose() => muted--;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        if (muted > 0 || level < (int)TraceLogLevel.Warning) return;
        const int size = 1024;
        byte* buffer = stackalloc byte[size];
        int written = vsnprintf(buffer, size, format, args);
        if (written < 0) return;
        var text = "Raylib: " + Marshal.PtrToStringUTF8((IntPtr)buffer);
        if (level >= (int)TraceLogLevel.Error) Log.Error(text);
        else Log.Warning(text);
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);

    // ALSA prints through a handler of its own, straight to stderr; the library the sound output loads later is this
    // same one, so a quiet handler set here holds for it.
    private static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&OnAlsaMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaMessage(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
