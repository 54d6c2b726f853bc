using System.Numerics;
using Desktop.Tests.Window;
using DovraCommon.SoundManager;
using DOVRACommon.SoundManager;
using DOVRACommon.SoundManager.Configs;
using Engine.Audio;
using Engine.Hosting;
using Engine.Raylib;
using Raylib_cs;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Desktop.Tests.App;

[Collection("Window")]
public sealed class WinSoundWindowTests
{
    private readonly WindowFixture window;
    private readonly ITestOutputHelper output;

    public WinSoundWindowTests(WindowFixture window, ITestOutputHelper output)
    {
        this.window = window;
        this.output = output;
    }

    [SoundRecordingFact]
    public void A_won_level_is_heard_from_the_moment_of_the_win_for_the_length_of_the_win_sound()
    {
        double wonAt = -1;
        float[] heard;
        using (var recorder = AlsaRecorder.Start())
        {
            GameWindow.Run(window, host =>
            {
                Assert.IsType<RaylibAudioDevice>(AudioSystem.Device); // the host found the recorder as its output
                var level = GameWindow.OpenFirstLevel(host);
                level.OnWin += () =>
                {
                    wonAt = recorder.Clock.Elapsed.TotalSeconds;
                    // The game's own sound callers are its buttons; the win plays the sound table's win sound here.
                    SoundManager.Instance!.Play(new SoundKey(GameSoundTable.WIN));
                };

                // The first tutorial level is won by a swipe to the right.
                InputFeed.MoveMouse(new Vector2(150f, 480f));
                InputFeed.MouseButtonDown(0);
                host.Step();
                foreach (var x in new[] { 220f, 300f, 380f })
                {
                    InputFeed.MoveMouse(new Vector2(x, 480f));
                    host.Step();
                }
                InputFeed.MouseButtonUp(0);
                Assert.True(GameWindow.StepUntil(host, () => wonAt >= 0, 300), "the swipe did not win the level");
                double end = wonAt + AudioClip.Load(GameSoundTable.WIN)!.Length + 0.5;
                GameWindow.StepUntil(host, () => recorder.Clock.Elapsed.TotalSeconds > end, 1200);
            }); // closing the window's host closes the output: the recording is complete
            heard = Left(recorder.Samples(), AlsaRecorder.Channels);
            Assert.True(recorder.StartedAt >= 0, "nothing was played into the recorder");
            wonAt -= recorder.StartedAt; // from here on, times count from the recording's first frame
        }

        var (clipSamples, clipRate) = LoadMono(Path.Combine(Engine.Resources.AssetsRoot, AudioClip.SoundsFolder, GameSoundTable.WIN + ".wav"));
        var (_, clipFirst, clipLast) = Loudness(clipSamples);
        var (heardPeak, heardFirst, heardLast) = Loudness(heard);
        // When the sound's own start was heard: its first loud sample, less how far into the sound that sample lies.
        double startsAfterWin = heardFirst / (double)AlsaRecorder.Rate - clipFirst / (double)clipRate - wonAt;
        double heardSeconds = (heardLast - heardFirst) / (double)AlsaRecorder.Rate;
        double clipSeconds = (clipLast - clipFirst) / (double)clipRate;
        output.WriteLine($"heard {startsAfterWin * 1000:F0} ms after the win for {heardSeconds:F3} s (the sound: {clipSeconds:F3} s), peak {heardPeak:F3}");

        Assert.True(heardPeak > 0.05f, $"the recording is silent (peak {heardPeak:F4})");
        Assert.InRange(startsAfterWin, -0.005, 0.1);
        Assert.InRange(heardSeconds, clipSeconds - 0.02, clipSeconds + 0.02);
    }

    private static float[] Left(float[] interleaved, int channels)
    {
        var left = new float[interleaved.Length / channels];
        for (int i = 0; i < left.Length; i++) left[i] = interleaved[i * channels];
        return left;
    }

    // Peak and the first and last sample louder than a hundredth of it: where the sound is heard from and to.
    private static (float Peak, int First, int Last) Loudness(float[] samples)
    {
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        int first = -1, last = -1;
        for (int i = 0; i < samples.Length; i++)
        {
            if (MathF.Abs(samples[i]) <= peak * 0.01f) continue;
            if (first < 0) first = i;
            last = i;
        }
        return (peak, first, last);
    }

    private static unsafe (float[] Samples, int Rate) LoadMono(string path)
    {
        var wave = RL.LoadWave(path);
        try
        {
            float* all = RL.LoadWaveSamples(wave);
            try
            {
                var samples = new float[wave.SampleCount / wave.Channels];
                for (int i = 0; i < samples.Length; i++) samples[i] = all[i * wave.Channels];
                return (samples, (int)wave.SampleRate);
            }
            finally
            {
                RL.UnloadWaveSamples(all);
            }
        }
        finally
        {
            RL.UnloadWave(wave);
        }
    }
}
