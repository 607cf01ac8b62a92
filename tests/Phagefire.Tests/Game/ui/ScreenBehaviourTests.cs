/*
 * Tries the small behaviours that move, colour or toggle scene objects, mostly one at a time on a
 * bare object made by Thing. Each test adds the component, steps the game so that it starts and
 * runs, and reads the result from the object. The background test instead uses the scene's own
 * RandBG and launches the game with several seeds.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.ui;

public class ScreenBehaviourTests
{
    private static SceneObject Thing(HeadlessGame game, Vector3 scale)
    {
        var obj = game.Scene.CreateObject("thing");
        obj.LocalScale = scale;
        return obj;
    }

    /// <summary>
    /// Each row gives a component's name, speed, length and bottom. One pulse up and down takes 2 *
    /// length / speed seconds, so 0.4 / 0.3 = 1.33 s for the first row.
    /// </summary>
    public static TheoryData<string, float, float, float> Pulses => new()
    {
        { nameof(pingPongAnimation), 0.3f, 0.2f, 0.669f },
        { nameof(pingPongForSettingBtn), 0.3f, 0.2f, 1f },
        { nameof(PPforUpperBtn), 0.33f, 0.3f, -6.3029f },
    };

    [Theory]
    [MemberData(nameof(Pulses))]
    public void A_pulse_runs_x_between_its_base_and_base_plus_length_and_the_other_axes_follow_a_frame_apart(
        string kind, float speed, float length, float bottom)
    {
        using var game = new HeadlessGame();
        var obj = Thing(game, Vector3.One);
        // The cast gives the switch the common type PulseScale, which the other two arms convert
        // to; the three component types alone offer none.
        _ = kind switch
        {
            nameof(pingPongAnimation) => obj.Add<pingPongAnimation>(),
            nameof(pingPongForSettingBtn) => obj.Add<pingPongForSettingBtn>(),
            _ => (PulseScale)obj.Add<PPforUpperBtn>(),
        };
        game.Step();
        var seen = new List<(double t, Vector3 scale)>();
        // Ten seconds of frames cover several full pulses of each kind, enough to meet both ends
        // of the range.
        for (int i = 0; i < 600; i++)
        {
            game.Step();
            seen.Add((game.Scene.Time.Time, obj.LocalScale));
        }
        // A triangle wave that starts at bottom. For the first row at t = 1: 0.3 % 0.4 = 0.3, its
        // distance from 0.2 is 0.1, and 0.669 + 0.2 - 0.1 = 0.769.
        float Expected(double t) => bottom + length - MathF.Abs((float)(t * speed % (2 * length)) - length);
        foreach (var (t, s) in seen) Assert.Equal(Expected(t), s.X, 1e-4f);
        // Y repeats the X of one frame ago and Z that of two frames ago, so the check starts at
        // the third sample.
        for (int i = 2; i < seen.Count; i++)
        {
            Assert.Equal(seen[i - 1].scale.X, seen[i].scale.Y);
            Assert.Equal(seen[i - 2].scale.X, seen[i].scale.Z);
        }
        Assert.Equal(bottom, seen.Min(s => s.scale.X), 0.01f);
        Assert.Equal(bottom + length, seen.Max(s => s.scale.X), 0.01f);
    }

    [Fact]
    public void A_forward_scale_grows_x_and_z_by_its_factor_and_a_second_enable_grows_again()
    {
        using var game = new HeadlessGame();
        var obj = Thing(game, Vector3.One);
        var grow = obj.Add<scale>(s => { s.finalScale = 2f; s.animationTime = 1f; });
        game.StepSeconds(0.5f);
        Assert.InRange(obj.LocalScale.X, 1.4f, 1.6f);
        Assert.Equal(1f, obj.LocalScale.Y);
        game.StepSeconds(0.6f);
        Assert.Equal(new Vector3(2f, 1f, 2f), obj.LocalScale);

        // Enabling again takes the present size as the new base: 2 * 2 = 4, while Y stays at 1
        // throughout.
        grow.Enabled = false;
        grow.Enabled = true;
        game.StepSeconds(1.1f);
        Assert.Equal(new Vector3(4f, 1f, 4f), obj.LocalScale);
    }

    [Fact]
    public void A_reversed_scale_runs_back_to_the_size_at_enable_every_time()
    {
        using var game = new HeadlessGame();
        var obj = Thing(game, new Vector3(1f, 3f, 1f));
        // In reverse the run goes from 2 down to 1. It ends at the size it found on enabling, so
        // repeated runs do not add up as forward ones do.
        var shrink = obj.Add<scale>(s => { s.finalScale = 2f; s.reverse = true; });
        game.Step(2);
        Assert.InRange(obj.LocalScale.X, 1.9f, 2f); // starts from the scaled size
        game.StepSeconds(1.1f);
        Assert.Equal(new Vector3(1f, 3f, 1f), obj.LocalScale);
        shrink.Enabled = false;
        shrink.Enabled = true;
        game.StepSeconds(1.1f);
        Assert.Equal(new Vector3(1f, 3f, 1f), obj.LocalScale);
    }

    [Fact]
    public void A_spinner_turns_by_its_speed_each_second()
    {
        using var game = new HeadlessGame();
        var obj = Thing(game, Vector3.One);
        obj.Add<Rotation>(r => r.speed = 90f);
        // The angle is read after a first step, so the 60 steps that follow, one second, are
        // measured from a spinner already running.
        game.Step();
        float before = obj.LocalRotation;
        game.Step(60);
        Assert.Equal(90f, obj.LocalRotation - before, 0.01f);
    }

    [Fact]
    public void The_field_shows_one_of_four_backgrounds_picked_at_random()
    {
        var picks = new HashSet<string>();
        // A pick depends on the seed. Every seed must leave exactly one background active, and
        // twelve seeds must yield at least two different ones.
        for (int seed = 1; seed <= 12; seed++)
        {
            using var game = new HeadlessGame(new HeadlessOptions { Seed = seed });
            game.Step(2);
            var shown = game.Scene.ComponentsOf<RandBG>().Single().allBG;
            Assert.Equal(4, shown.Length);
            picks.Add(Assert.Single(shown, b => b.ActiveSelf).Name);
        }
        Assert.True(picks.Count > 1);
    }

    [Fact]
    public void A_random_colour_goes_to_the_shared_material_and_so_to_everything_drawn_with_it()
    {
        using var game = new HeadlessGame();
        var material = new Material("shared", Color.White);
        var painter = Thing(game, Vector3.One);
        painter.Add<SpriteRenderer>(r => r.SharedMaterial = material);
        painter.Add<ColorChanging>();
        // This object has no ColorChanging of its own; only the shared material can bring it the
        // new colour.
        var other = Thing(game, Vector3.One).Add<SpriteRenderer>(r => r.SharedMaterial = material);
        game.Step(2);
        Assert.NotEqual(Color.White, material.Color);
        Assert.Equal(1f, material.Color.A);
        Assert.Equal(material.Color, other.Tint);
    }

    [Fact]
    public void Offanimator_stops_the_animation_and_the_pop_up_toggle_flips_its_panel()
    {
        using var game = new HeadlessGame();
        var animated = Thing(game, Vector3.One);
        var animation = animated.Add<Animator>();
        animated.Add<Offanimator>();
        var popup = Thing(game, Vector3.One);
        var label = Thing(game, Vector3.One);
        var text = label.Add<UIText>();
        var toggle = label.Add<showcoinvaluebutton>(t => t.button = popup);
        var loose = Thing(game, Vector3.One).Add<showcoinvaluebutton>();
        game.Step(2);
        Assert.False(animation.Enabled);
        Assert.Same(text, toggle.text);
        toggle.panelOpener();
        // The popup starts active, so the first call hides it and the second shows it.
        Assert.False(popup.ActiveSelf);
        toggle.panelOpener();
        Assert.True(popup.ActiveSelf);
        loose.panelOpener(); // with no panel set it does nothing
    }
}
