using System.Diagnostics;
using Verdelle.Audio;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Tests.Scripting;

namespace Verdelle.Tests.Desktop;

/// <summary>
/// The real executable plays a scripted session into ALSA's file plugin, which writes every sample the device
/// plays into a pipe that this test reads at the device's own pace (the plugin's null device would otherwise take
/// samples as fast as they come). Raylib opens the device as 48 kHz stereo 32-bit float.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class CapturedPlaybackTests : IDisposable
{
    private const int Rate = 48000;
    private const int Channels = 2;
    private const int BytesPerFrame = Channels * sizeof(float);

    // Below −80 dBFS counts as silence.
    private const float Silence = 1e-4f;

    private readonly ScriptRun run = new();

    public void Dispose() => run.Dispose();

    [PlaybackFact]
    public void TheFirstTapIsHeardRightAfterSilenceAndNothingReachesFullScale()
    {
        PrepareASavedGameWithTheMusicOff();
        string pipe = Path.Combine(run.Folder, "played.raw");
        string config = Path.Combine(run.Folder, "asound.conf");
        File.WriteAllText(config, "pcm.!default { type file; slave.pcm { type null }; file \"" + pipe + "\"; format \"raw\" }\n");
        MakePipe(pipe);
        using var capture = new PacedCapture(pipe, Rate * BytesPerFrame);

        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = run.Folder,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "verdelle.dll"), "script", "--data-dir", run.DataDirectory, "--window", "--seed", "1" })
            info.ArgumentList.Add(a);
        info.Environment["ALSA_CONFIG_PATH"] = config;
        using var game = Process.Start(info)!;
        var errors = game.StandardError.ReadToEndAsync();
        string Ask(string line)
        {
            game.StandardInput.WriteLine(line);
            game.StandardInput.Flush();
            return game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the script ended: " + errors.Result);
        }

        Assert.Equal("ok", Ask("frames 30"));
        Assert.True(capture.WaitForBytes(Rate * BytesPerFrame / 2, TimeSpan.FromSeconds(20)), "the device did not start playing: " + Ask("log"));
        long beforeTap = capture.BytesRead;
        Assert.Equal("ok", Ask("click StorePanel/#0/IconImage"));
        long afterTap = capture.BytesRead;
        Assert.Equal("[\"tap\"]", Ask("sounds"));
        capture.WaitForBytes(afterTap + Rate * BytesPerFrame, TimeSpan.FromSeconds(10));
        Assert.Equal("ok", Ask("quit"));
        Assert.True(game.WaitForExit(60_000), "the game did not quit");
        Assert.True(game.ExitCode == 0, "exit " + game.ExitCode + ": " + errors.Result);

        var samples = capture.Finish();
        int frameBefore = (int)(beforeTap / BytesPerFrame), frameAfter = (int)(afterTap / BytesPerFrame);
        int onset = FirstSound(samples);
        float peak = Peak(samples, 0, samples.Length / Channels);
        Console.WriteLine($"captured {samples.Length / Channels / (double)Rate:0.00} s; read {frameBefore / (double)Rate:0.000} s before the tap, "
                          + $"{frameAfter / (double)Rate:0.000} s after; first sound at {onset / (double)Rate:0.000} s; "
                          + $"before it {Decibels(Rms(samples, 0, onset)):0.0} dBFS RMS; the 100 ms after it {Decibels(Rms(samples, onset, Rate / 10)):0.0} dBFS RMS, "
                          + $"peak {Decibels(Peak(samples, onset, Rate / 10)):0.0} dBFS; whole stream peak {Decibels(peak):0.0} dBFS");

        Assert.True(onset >= 0, "nothing was heard");
        // Silence until the tap: nothing sounds in all that was played before the click was sent.
        Assert.True(onset >= frameBefore, $"sound at {onset} frames, before the tap was sent at {frameBefore}");
        // And the tap soon after: within the pipe's and the device's buffers, well under half a second.
        Assert.True(onset - frameAfter < Rate / 2, $"the tap came {(onset - frameAfter) / (double)Rate:0.000} s after the click");
        Assert.InRange(Decibels(Rms(samples, onset, Rate / 10)), -45, -15);
        Assert.True(peak < 0.891f, $"a sample reached {peak}");
    }

    /// <summary>A first run makes a saved game (its sheets answered) and the music is turned off, so the second starts quiet.</summary>
    private void PrepareASavedGameWithTheMusicOff()
    {
        run.Answers("click ConsentPanel/Sheet/ConsentNoButton\nclick TutorialPanel/Sheet/TutorialDoneButton\nquit\n");
        var log = new LogHub();
        var store = new FilePreferenceStore(Path.Combine(run.DataDirectory, FilePreferenceStore.DefaultFileName), log, new SystemWallClock());
        store.SetFloat(SoundSettings.MusicVolumeKey, 0f);
        store.Flush();
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    private static int FirstSound(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
            if (Math.Abs(samples[i]) > Silence) return i / Channels;
        return -1;
    }

    private static double Rms(float[] samples, int fromFrame, int frames)
    {
        int from = Math.Max(0, fromFrame) * Channels, to = Math.Min(samples.Length, (fromFrame + frames) * Channels);
        double sum = 0;
        for (int i = from; i < to; i++) sum += samples[i] * (double)samples[i];
        return to > from ? Math.Sqrt(sum / (to - from)) : 0;
    }

    private static float Peak(float[] samples, int fromFrame, int frames)
    {
        int from = Math.Max(0, fromFrame) * Channels, to = Math.Min(samples.Length, (fromFrame + frames) * Channels);
        float peak = 0;
        for (int i = from; i < to; i++) peak = Math.Max(peak, Math.Abs(samples[i]));
        return peak;
    }

    private static double Decibels(double level) => level > 0 ? 20 * Math.Log10(level) : -200;

    /// <summary>Reads the pipe no faster than the device would play, so the game's sound runs in real time.</summary>
    private sealed class PacedCapture : IDisposable
    {
        private readonly string path;
        private readonly int bytesPerSecond;
        private readonly MemoryStream data = new();
        private readonly Task reader;
        private long bytesRead;

        public PacedCapture(string path, int bytesPerSecond)
        {
            this.path = path;
            this.bytesPerSecond = bytesPerSecond;
            reader = Task.Run(Read);
        }

        public long BytesRead => Interlocked.Read(ref bytesRead);

        public bool WaitForBytes(long count, TimeSpan limit)
        {
            var clock = Stopwatch.StartNew();
            while (BytesRead < count && !reader.IsCompleted)
            {
                if (clock.Elapsed > limit) return false;
                Thread.Sleep(10);
            }
            return BytesRead >= count;
        }

        /// <summary>Waits for the writer to close the pipe and returns what was played, as samples.</summary>
        public float[] Finish()
        {
            if (!reader.Wait(TimeSpan.FromSeconds(30))) Unblock();
            reader.Wait(TimeSpan.FromSeconds(5));
            var bytes = data.ToArray();
            var samples = new float[bytes.Length / sizeof(float)];
            Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
            return samples;
        }

        private void Read()
        {
            using var pipe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            var clock = Stopwatch.StartNew();
            var buffer = new byte[16384];
            while (true)
            {
                long allowed = (long)(clock.Elapsed.TotalSeconds * bytesPerSecond) - bytesRead;
                if (allowed <= 0)
                {
                    Thread.Sleep(5);
                    continue;
                }
                int n = pipe.Read(buffer, 0, (int)Math.Min(allowed, buffer.Length));
                if (n == 0) return;
                data.Write(buffer, 0, n);
                Interlocked.Add(ref bytesRead, n);
            }
        }

        // A game that never opened the pipe leaves the reader waiting in its open: open the other end to let it go.
        private void Unblock()
        {
            try { using var _ = new FileStream(path, FileMode.Open, FileAccess.Write); } catch (IOException) { }
        }

        public void Dispose()
        {
            if (!reader.IsCompleted) Unblock();
        }
    }
}
