namespace Desktop.Tests.Window;

/// <summary>A window test that records the game's sound output: skipped without a display or without ALSA.</summary>
public sealed class SoundRecordingFactAttribute : FactAttribute
{
    public SoundRecordingFactAttribute()
    {
        if (!WindowFixture.HasDisplay)
            Skip = "No display: set DISPLAY (for example run the tests under xvfb-run -a) to run window tests.";
        else if (!AlsaRecorder.IsAvailable)
            Skip = "ALSA's library (libasound.so.2) is not installed: the recorded output plays through it (apt-get install libasound2).";
    }
}
