using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Desktop;

/// <summary>The music level slider in a window, heard through a private sound server.</summary>
public class VolumeWindowTests
{
    private const int Rate = 44100, Millisecond = Rate / 1000;

    [Fact]
    public void Music_turned_down_to_nothing_goes_quiet_at_once_fading_over_a_few_milliseconds_instead_of_cutting_off()
    {
        var (gear, sliderStart) = Places();
        // A loaded machine's sound server drops sound now and then; a drop just as the slider is
        // pressed reads as a cut. Only a cut in two takes is the game's: without the ramp every take cuts.
        var first = Take(gear, sliderStart);
        if (first == null) return;
        var second = Take(gear, sliderStart);
        Assert.True(second == null, $"first take: {first}; second take: {second}");
    }

    /// <summary>One launch, the slider pressed to 0 % and the recording judged; null when it fades as it should.</summary>
    private static string? Take((int, int) gear, (int, int) sliderStart)
    {
        using var sound = new PrivateSoundServer();
        sound.StartRecording();
        // The recording keeps time with the sound server, which plays in real time.
        var sinceRecording = System.Diagnostics.Stopwatch.StartNew();
        double pressedAt;
        float[] heard;
        using (var rig = DesktopRig.Launch(sound, SoundOff, "--size", "540x960"))
        {
            Thread.Sleep(TimeSpan.FromSeconds(5));
            Click(rig, gear);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            // A press at the bar's left end sets 0 % in one frame: the whole swing is the ramp's.
            pressedAt = sinceRecording.Elapsed.TotalSeconds + PressAfter;
            Click(rig, sliderStart);
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
            heard = sound.StopRecording();
            Assert.DoesNotContain("No sound device", rig.GameStderr + rig.LogText());
        }

        int silentFrom = Array.FindLastIndex(heard, s => MathF.Abs(s) > 1e-3f) + 1;
        // Heard at once: not when the music's second-long stream buffer has played out.
        double late = silentFrom / (double)Rate - pressedAt;
        if (Math.Abs(late) >= 0.5) return $"the music fell silent {late:F2} s after the press";
        if (heard.Length - silentFrom <= Rate / 2) return $"the music did not fall silent and stay so (last sound {silentFrom / (float)Rate:F2} s of {heard.Length / (float)Rate:F2} s)";
        if (silentFrom <= Rate) return "too little music was heard before the slider";
        // The music's level before the change: the median peak of its 1 ms stretches.
        var before = Enumerable.Range(20, 180).Select(ms => BlockPeak(heard, silentFrom - ms * Millisecond)).Order().ToArray();
        float level = before[before.Length / 2];
        if (level <= 0.01f) return $"the music was hardly heard ({level})";
        // Cut off at once, the last milliseconds before the silence would be as loud as the music;
        // ramped, they are a fraction of it. And the ramp is short: 20 ms before, it was at full.
        float tail = (BlockPeak(heard, silentFrom - Millisecond) + BlockPeak(heard, silentFrom - 2 * Millisecond) + BlockPeak(heard, silentFrom - 3 * Millisecond)) / 3f;
        float earlier = Enumerable.Range(20, 10).Max(ms => BlockPeak(heard, silentFrom - ms * Millisecond));
        if (tail >= 0.45f * level) return $"the last 3 ms peak at {tail / level:P0} of the music's level: a cut, not a fade";
        if (earlier <= 0.5f * level) return $"20 to 30 ms before the silence the music was at {earlier / level:P0} of its level: the fade is slow";
        return null;
    }

    private static float BlockPeak(float[] samples, int from)
    {
        float peak = 0f;
        for (int i = Math.Max(0, from); i < Math.Min(samples.Length, from + Millisecond); i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
        return peak;
    }

    // Effects off, so only the music sounds; the first launch sets the save up and the setting goes in after it.
    private static void SoundOff(string dataDir)
    {
        var setUp = DesktopRig.RunToExit(["--headless", "--frames", "2", "--data-dir", dataDir], TimeSpan.FromSeconds(60));
        Assert.True(setUp.ExitCode == 0, setUp.Stderr);
        using var store = SqlitePreferenceStore.Open(dataDir, new DebugLog());
        store.SetInt("sound", 1);
        store.Commit();
    }

    /// <summary>Where the gear and the music slider's left end are in a 540×960 window, read off the real scene.</summary>
    private static ((int, int) Gear, (int, int) SliderStart) Places()
    {
        using var game = new HeadlessGame();
        game.Step(2);
        var gear = game.Scene.Objects.First(o => o.Name == SettingsUi.OpenName);
        game.Tap(gear);
        var bar = game.Scene.Objects.First(o => o.Name == SettingsUi.MusicLevelName).GetComponent<VolumeSlider>()!.bar!;
        var (min, max) = bar.WorldBounds;
        var cam = game.Scene.MainCamera!;
        (int, int) Window(Vector3 world)
        {
            var screen = cam.WorldToScreen(world) / InputState.ScreenWidth * 540f;
            return ((int)screen.X, (int)(960f - screen.Y));
        }
        return (Window(gear.Position), Window(new Vector3(min.X + 0.02f, (min.Y + max.Y) / 2f, 0f)));
    }

    private const double PressAfter = 0.1;

    private static void Click(DesktopRig rig, (int X, int Y) at) =>
        rig.Xdotool("mousemove", "--window", rig.WindowId, at.X.ToString(), at.Y.ToString(), "sleep", PressAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), "mousedown", "1", "sleep", "0.1", "mouseup", "1");
}
