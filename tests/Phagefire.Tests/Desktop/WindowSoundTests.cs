using System.Diagnostics;
using System.Text;
using Phagefire.Platform;

namespace Phagefire.Tests.Desktop;

/// <summary>The game in a window, played by its pilot, heard through a private sound server.</summary>
public class WindowSoundTests
{
    private static readonly TimeSpan Playing = TimeSpan.FromSeconds(14);
    // Past one pass of the music loop and, most runs, a level's end and its reload.
    private static readonly TimeSpan PlayingLong = TimeSpan.FromSeconds(24);

    [Fact]
    public void Virus_deaths_are_heard_without_clipping_and_the_sound_switch_silences_them()
    {
        using var sound = new PrivateSoundServer();
        // Music off in both runs: below a few hundred hertz only a virus death then sounds (its
        // falling thump); the bullet tick and the coin chime live far above.
        var heard = RecordAutoplay(sound, Playing, ("music", 1), ("sound", 0));
        var muted = RecordAutoplay(sound, Playing, ("music", 1), ("sound", 1));

        float oneDeath = LowBand(GameSounds.Clips.Effects[(int)SoundEffect.Virus1Destroy].Samples);
        float coin = LowBand(GameSounds.Clips.Effects[(int)SoundEffect.Coin_Collector].Samples);
        Assert.True(coin * 8f < oneDeath * 0.3f, $"the coin's low band ({coin}) would pass for a death ({oneDeath})");
        // The device plays a mono clip into both channels at about 0.7 of its level.
        Assert.True(LowBand(heard) > oneDeath * 0.3f, $"low band {LowBand(heard)}, one death gives {oneDeath}");
        Assert.True(Peak(heard) < 0.99f, $"the loudest moment clips: {Peak(heard)}");
        Assert.Equal(0f, Peak(muted));
    }

    [Fact]
    public void With_everything_on_the_music_plays_from_launch_without_a_gap_and_nothing_clips()
    {
        using var sound = new PrivateSoundServer();
        var heard = RecordAutoplay(sound, PlayingLong);
        Assert.True(Peak(heard) < 0.99f, $"the loudest moment clips: {Peak(heard)}");
        int start = Array.FindIndex(heard, s => MathF.Abs(s) > 0.01f);
        Assert.InRange(start, 0, 44100 * 5);
        // The music never stops: not at its loop seam, not across a reload. Its pad holds a chord
        // through every bar, so even its quietest 20 ms stay well above this. (A busy virtual sound
        // server drops the odd millisecond; that is not what this looks for.)
        const int window = 882, hop = 220; // 20 ms windows, 5 ms apart
        var quiet = new List<float>();
        for (int at = start + 4410; at + window < heard.Length - 4410; at += hop)
        {
            float energy = 0f;
            for (int i = at; i < at + window; i++) energy += heard[i] * heard[i];
            if (MathF.Sqrt(energy / window) < 0.002f) quiet.Add(at / 44100f);
        }
        Assert.True(quiet.Count == 0, $"silent 20 ms stretches at {string.Join(", ", quiet.Take(5).Select(t => $"{t:F2} s"))}");
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>The peak below a couple of hundred hertz (four one-pole low-passes at 200 Hz).</summary>
    private static float LowBand(float[] samples)
    {
        float a = 1f - MathF.Exp(-MathF.Tau * 200f / 44100f), peak = 0f;
        var y = new float[4];
        foreach (float s in samples)
        {
            float x = s;
            for (int i = 0; i < y.Length; i++) x = y[i] += a * (x - y[i]);
            peak = MathF.Max(peak, MathF.Abs(x));
        }
        return peak;
    }

    private static float[] RecordAutoplay(PrivateSoundServer sound, TimeSpan playing, params (string key, int value)[] saved)
    {
        var work = Directory.CreateTempSubdirectory("phagefire-heard-").FullName;
        var dataDir = Path.Combine(work, "data");
        // A first launch erases the store before it sets up; the saved settings go in after it.
        var setUp = DesktopRig.RunToExit(["--headless", "--frames", "2", "--data-dir", dataDir], TimeSpan.FromSeconds(60));
        Assert.True(setUp.ExitCode == 0, setUp.Stderr);
        using (var store = SqlitePreferenceStore.Open(dataDir, new DebugLog()))
        {
            foreach (var (key, value) in saved) store.SetInt(key, value);
            store.Commit();
        }
        try
        {
            // On a crowded machine a launch now and then dies before its first line, sound or no sound
            // (the window tests see it too); such a launch is tried again.
            for (int attempt = 1; ; attempt++)
            {
                var heard = TryRecording(sound, work, dataDir, playing, out string crash);
                if (heard != null) return heard;
                if (attempt == 3) Assert.Fail($"The game ended early three times; the last: {crash}");
            }
        }
        finally
        {
            try { Directory.Delete(work, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>The recording of one launch; null when the game died before it said anything.</summary>
    private static float[]? TryRecording(PrivateSoundServer sound, string work, string dataDir, TimeSpan playing, out string crash)
    {
        crash = "";
        Process? xvfb = null, game = null;
        var log = new StringBuilder();
        try
        {
            xvfb = DesktopRig.StartXvfb(out var display);
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = work };
            foreach (var a in new[] { DesktopRig.DesktopDll, "--autoplay", "--seed", "3", "--size", "540x960", "--data-dir", dataDir }) start.ArgumentList.Add(a);
            start.Environment["DISPLAY"] = display;
            DesktopRig.AskNoPublicTimeServers(start);
            foreach (var (key, value) in sound.Environment) start.Environment[key] = value;
            sound.StartRecording();
            game = Process.Start(start)!;
            game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (log) log.AppendLine(e.Data); };
            game.OutputDataReceived += (_, _) => { };
            game.BeginErrorReadLine();
            game.BeginOutputReadLine();
            Thread.Sleep(playing);
            string said;
            lock (log) said = log.ToString();
            if (game.HasExited)
            {
                game.WaitForExit();
                sound.StopRecording();
                Assert.True(said.Length == 0, $"The game ended early ({game.ExitCode}):\n{said}");
                crash = $"exit code {game.ExitCode} before any output";
                return null;
            }
            Assert.DoesNotContain("No sound device", said);
            DesktopRig.Kill(game);
            return sound.StopRecording();
        }
        finally
        {
            DesktopRig.Kill(game);
            DesktopRig.Kill(xvfb);
            game?.Dispose();
            xvfb?.Dispose();
        }
    }
}
