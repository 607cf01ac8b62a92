using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.sound.SoundStage;

namespace Phagefire.Tests.Game.ui;

public class ReducedMotionTests
{
    /// <summary>What a played stretch looked like: what happened on which frame, how far the camera moved and the punched things swung.</summary>
    private sealed record Played(List<string> Events, List<LevelReport> Reports, float CameraTravel, float Swing);

    private static Played Play(int shake, int reducedMotion, int levels)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Seed = 2 });
        game.Store.SetInt("shake", shake);
        game.Store.SetInt("reducedmotion", reducedMotion);
        var pilot = new Autopilot(game.Scene);
        var reports = new List<LevelReport>();
        pilot.LevelEnded += reports.Add;
        var events = new List<string>();
        (int, int, bool, int) last = default;
        float travel = 0f, swing = 0f;
        Manager? loaded = null;
        var punched = new List<(SceneObject Thing, Vector3 Scale, float Turn)>();
        for (long frame = 0; frame < 60 * 60 * 6 && reports.Count < levels; frame++)
        {
            pilot.BeforeFrame();
            game.Step();
            var m = game.Manager;
            // The level's coins count up as each coin's flight lands, so their frames time the reward flights.
            var now = (m.coinsgained, m.viruscounter, m.GameStarted, game.Store.GetInt("coins"));
            if (now != last) events.Add($"{frame}: {now}");
            last = now;
            travel = MathF.Max(travel, m.cameraShake!.Owner.LocalPosition.Length());
            if (m != loaded)
            {
                // Each load's own: the counter coins land on, the menu's pulsing tabs and its wobbling "play".
                loaded = m;
                punched = new[] { m.coindestination, m.coinBtnImg, m.shipBtnImg, m.play_text }
                    .Select(o => (o!, o!.LocalScale, o!.LocalRotation)).ToList();
            }
            foreach (var (thing, scale, turn) in punched)
                swing = MathF.Max(swing, (thing.LocalScale - scale).Length() + MathF.Abs(thing.LocalRotation - turn));
        }
        Assert.Equal(levels, reports.Count);
        return new Played(events, reports, travel, swing);
    }

    [Fact]
    public void With_reduced_motion_the_camera_never_moves_and_landings_do_not_punch_while_play_keeps_every_frame_of_its_timing()
    {
        var shaking = Play(shake: 0, reducedMotion: 0, levels: 1);
        Assert.True(shaking.CameraTravel > 0.01f, "the normal run shook the camera");
        // A shake also shifts where the finger's drag lands, so the play to compare with is that of
        // the shake switch off: the camera is still there too, while everything else moves.
        var moving = Play(shake: 1, reducedMotion: 0, levels: 2);
        var still = Play(shake: 0, reducedMotion: 1, levels: 2);

        Assert.True(moving.Swing > 0.05f, "the normal run punched the coin counter and the menu");
        Assert.Equal(0f, still.CameraTravel);
        Assert.Equal(0f, still.Swing);
        // The same kills, coins, landings, level ends and payouts, on the same frames.
        Assert.Equal(moving.Reports.Select(r => r.ToString()), still.Reports.Select(r => r.ToString()));
        Assert.Equal(moving.Events, still.Events);
    }

    [Fact]
    public void The_switch_is_off_on_a_fresh_save_is_saved_when_pressed_and_holds_a_pulse_still_at_its_middle()
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-motion-").FullName;
        try
        {
            using (var game = Launch(dir))
            {
                Assert.False(game.Scene.ReducedMotion);
                var gear = Named(game, SettingsUi.OpenName);
                var sizes = new HashSet<Vector3>();
                for (int i = 0; i < 30; i++) { game.Step(); sizes.Add(gear.LocalScale); }
                Assert.True(sizes.Count > 10, "the settings button pulses");

                PressInSettings(game, SettingsUi.MotionName);
                Assert.Equal(1, game.Store.GetInt("reducedmotion"));
            }
            using (var again = Launch(dir))
            {
                Assert.True(again.Scene.ReducedMotion);
                var gear = Named(again, SettingsUi.OpenName);
                for (int i = 0; i < 30; i++)
                {
                    again.Step();
                    Assert.Equal(new Vector3(1.1f), gear.LocalScale);
                }
                PressInSettings(again, SettingsUi.MotionName);
                Assert.Equal(0, again.Store.GetInt("reducedmotion"));
                Assert.False(again.Scene.ReducedMotion);
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
