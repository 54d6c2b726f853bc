using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests.Window;

/// <summary>
/// A sound card for machines without one, for this test process only: a private ALSA configuration (named by
/// ALSA_CONFIG_PATH while the recorder lives) whose default output converts to 48 kHz stereo floats and writes
/// them into a pipe. The recorder drains the pipe at exactly the output's rate, so the output plays in real time
/// and every recorded frame has a time: the output handed frame k over at <see cref="StartedAt"/> + k / 48000 on
/// <see cref="Clock"/> (the moment it went into the pipe, a pipe's length before the recorder read it). A sound output opened after <see cref="Start"/> plays into it; dispose it after the
/// output has closed.
/// </summary>
public sealed class AlsaRecorder : IDisposable
{
    public const int Rate = 48000;
    public const int Channels = 2;
    private const int FrameBytes = Channels * sizeof(float);
    private const int FSetPipeSize = 1031;
    private const int FGetPipeSize = 1032;

    private readonly string folder;
    private readonly string pipe;
    private readonly string? previousConfig;
    private readonly MemoryStream data = new();
    private readonly Thread reader;
    private double startedAt = -1;
    private bool disposed;

    private AlsaRecorder()
    {
        folder = Path.Combine(Path.GetTempPath(), "velmora-sound-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        pipe = Path.Combine(folder, "output.pcm");
        if (mkfifo(pipe, 0x180) != 0) throw new IOException($"mkfifo {pipe} failed (errno {Marshal.GetLastPInvokeError()})");
        var config = Path.Combine(folder, "asound.conf");
        File.WriteAllText(config, $$"""
            pcm.!default {
              type plug
              slave { pcm "velmora_recorder"; format FLOAT_LE; rate {{Rate}}; channels {{Channels}} }
            }
            pcm.velmora_recorder { type file; slave.pcm "velmora_sink"; file "{{pipe}}"; format "raw" }
            pcm.velmora_sink { type null }
            """);
        previousConfig = Marshal.PtrToStringUTF8(getenv("ALSA_CONFIG_PATH"));
        // The sound library reads the process's own environment, which Environment.SetEnvironmentVariable leaves alone.
        setenv("ALSA_CONFIG_PATH", config, 1);
        reader = new Thread(Drain) { IsBackground = true, Name = "ALSA recorder", Priority = ThreadPriority.Highest };
        reader.Start();
    }

    /// <summary>True where the sound library this recorder configures is installed.</summary>
    public static bool IsAvailable => OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out _);

    public static AlsaRecorder Start() => new();

    /// <summary>The clock recorded frames are timed on.</summary>
    public Stopwatch Clock { get; } = Stopwatch.StartNew();

    /// <summary>When frame 0 was handed over, on <see cref="Clock"/> (seconds); negative before any output opened.</summary>
    public double StartedAt => Volatile.Read(ref startedAt);

    /// <summary>Every frame heard so far: left and right, interleaved.</summary>
    public float[] Samples()
    {
        lock (data)
        {
            var bytes = data.GetBuffer().AsSpan(0, (int)(data.Length / FrameBytes * FrameBytes));
            return MemoryMarshal.Cast<byte, float>(bytes).ToArray();
        }
    }

    private void Drain()
    {
        using var stream = new FileStream(pipe, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        // The smallest pipe: the output can run at most a few milliseconds ahead of what is heard.
        int fd = (int)stream.SafeFileHandle.DangerousGetHandle();
        fcntl(fd, FSetPipeSize, 4096);
        // Once running, the output waits on a full pipe: what is read now went in a pipe's length ago.
        double pipeSeconds = Math.Max(0, fcntl(fd, FGetPipeSize, 0)) / (double)(Rate * FrameBytes);
        var buffer = new byte[FrameBytes * 128];
        long total = 0;
        double firstRead = 0;
        while (true)
        {
            int n = stream.Read(buffer, 0, buffer.Length);
            if (n <= 0) break;
            if (total == 0)
            {
                firstRead = Clock.Elapsed.TotalSeconds;
                Volatile.Write(ref startedAt, firstRead - pipeSeconds);
            }
            lock (data) data.Write(buffer, 0, n);
            total += n;
            double ahead = firstRead + total / (double)(Rate * FrameBytes) - Clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (previousConfig is null) unsetenv("ALSA_CONFIG_PATH");
        else setenv("ALSA_CONFIG_PATH", previousConfig, 1);
        if (StartedAt < 0)
        {
            // No output ever opened the pipe: open it once ourselves so the waiting reader wakes and ends.
            try
            {
                using var wake = new FileStream(pipe, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 1);
            }
            catch (IOException)
            {
            }
        }
        reader.Join(TimeSpan.FromSeconds(5));
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);

    [DllImport("libc")]
    private static extern IntPtr getenv(string name);

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv(string name);

    [DllImport("libc")]
    private static extern int fcntl(int fd, int command, int argument);
}
