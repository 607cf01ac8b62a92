/*
 * Checks that a virus removed from the scene and handed out again by Instantiate behaves like a
 * newly made copy. The tests take a used copy and compare it with a fresh one or with known
 * values, after changing whatever a level could leave behind. Look holds the general state of a
 * virus, and Behaviour that of the special kinds. Assert.Same comes before the state checks,
 * because they would prove nothing if Instantiate had made a new object.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.combat;

public class VirusPoolTests
{
    /// <summary>
    /// A record, so two looks are equal when all their members are; a field added to Virus is
    /// checked for reuse once it is added here and in LookOf.
    /// </summary>
    private sealed record Look(string Name, Vector3 Scale, string Text, float Health, float Healthhold, bool Claimed, SceneObject? Holder, long HolderSerial,
        bool Slowed, float SlowLeft, float Speed, bool Stalked, bool Rising, bool Enabled);

    /// <summary>
    /// The health label is the first child of the first child, so the template's child order
    /// matters here.
    /// </summary>
    private static Look LookOf(Virus v) => new(v.Owner.Name, v.Owner.LocalScale, v.Owner.GetChild(0).GetChild(0).GetComponent<UIText>()!.Text,
        v.health, v.healthhold, v.already_connected, v.refferparent, v.refferserial, v.speedbool, v.speedcounter, v.speed, v.StalkerEffect, v.y_direction_down, v.Enabled);

    [Fact]
    public void A_kept_virus_taken_back_starts_as_a_fresh_copy_does()
    {
        using var game = VirusStage.Menu();
        var template = VirusTemplates.Sets[0][0];
        var used = game.Scene.Instantiate(template, new Vector3(-1f, 2f, 0f)).GetComponent<Virus>()!;
        var fresh = game.Scene.Instantiate(template, new Vector3(1f, 2f, 0f)).GetComponent<Virus>()!;
        // Taken before any step, so it shows the copy as made, before the first-frame set-up
        // changes speed, limits and offsets.
        var freshLook = LookOf(fresh);
        used.health = fresh.health = 50f;
        game.Step(30);

        // Everything a level does to a virus: hit, slowed, claimed by a drainer, renamed and scaled by a split, paused, tweened.
        used.health = 3f;
        used.healthhold = 40f;
        used.speedbool = true;
        used.speedcounter = 2f;
        used.ClaimFor(fresh.Owner);
        used.StalkerEffect = used.y_direction_down = true;
        used.Owner.Name = "bvdt1c1";
        used.Owner.LocalScale = new Vector3(0.14f);
        // The tween and the call below are still pending when the copy is removed one step later,
        // which is what gives the later checks something to catch.
        game.Scene.Tweens.Scale(used.Owner, new Vector3(3f), 1f);
        bool called = false;
        used.Invoke(() => called = true, 0.5f);
        game.Step();
        // Switched off last, so the returned copy has to be enabled again to match the fresh look.
        used.Enabled = false;
        game.Scene.Remove(used.Owner);
        game.Step();

        var back = game.Scene.Instantiate(template, new Vector3(0f, 1f, 0f)).GetComponent<Virus>()!;
        Assert.Same(used, back);
        Assert.Equal(freshLook, LookOf(back));
        // The single kept copy has been taken out, so none is left waiting.
        Assert.Equal(0, template.FreeCountIn(game.Scene));
        // Written after the comparison, since a health of 50 set earlier would be part of the
        // look.
        back.health = 50f;

        game.Step(2);
        // Its first-frame set-up ran again, and what was pending on the removed copy did not follow it back.
        Assert.Equal(Virus.NormalSpeed, back.speed);
        Assert.InRange(back.DESIRED_MIN_X_COMPONENT, -2.6f, -2.4f);
        Assert.InRange(back.x_offset, 1f, 3.5f);
        Assert.NotNull(back.player);
        // With the two steps above, this outlasts both the 0.5 s call and the 1 s tween. A tween
        // that had followed the virus would have pulled its scale towards 3.
        game.Step(60);
        Assert.False(called);
        Assert.Equal(Vector3.One, back.Owner.LocalScale);
        Assert.Contains(back.Owner, game.Scene.FindAllWithTag("virus"));
    }

    [Fact]
    public void A_kept_virus_dies_and_splits_like_a_fresh_one()
    {
        using var game = VirusStage.Menu();
        var template = VirusTemplates.Sets[0][0];
        // This name makes the virus split when it dies, while "gsaint" below does not, so one
        // object goes through both kinds of death.
        var first = VirusStage.Spawn(game, Vector3.Zero, name: "big3", health: 10f, healthhold: 10f, template: template);
        game.Step();
        first.health = 0f;
        game.Step(2);
        var back = VirusStage.Spawn(game, Vector3.Zero, name: "gsaint", health: 20f, template: template);
        Assert.Same(first, back);
        game.Step();
        Assert.Equal("gsaint", back.Owner.Name);
        Assert.Equal(20f, back.health);
        // The label has to show the new health of 20, not the text left from the first life.
        Assert.Equal("20", back.Owner.GetChild(0).GetChild(0).GetComponent<UIText>()!.Text);
        // Counted after the first death, so the split children are on both sides of the comparison
        // and the difference is the second death alone.
        int before = VirusStage.Viruses(game).Count;
        back.health = 0f;
        game.Step(2);
        // A leaf leaves no children; the split children of the first death are still about.
        Assert.Equal(before - 1, VirusStage.Viruses(game).Count);
        Assert.True(back.Owner.IsRemoved);
    }

    // What a kept special copy must bring back: its line as drawn, its counters unset, its parts unturned.
    private static object Behaviour(SceneObject v) => (
        v.GetComponent<LineRenderer>() is { } l ? (l.Visible, l.StartWidth, l.EndWidth, l.StartColor, l.EndColor, l.Start, l.End) : default,
        v.GetComponent<extra>() is { } e ? (e.countdown, e.bulletno) : default,
        v.GetComponent<shifter>()?.TimeCounter, v.GetComponent<crasher>()?.counter,
        v.GetComponent<Drainer>() is { } d ? (d.Notconnectedalredy.Count, d.emptygameobject) : default,
        // Idle layers start their cycle at a point of their own copy; spun parts start still.
        string.Join(",", v.Children.Where(c => c.GetComponent<Rotation>() != null).Select(c => c.LocalRotation + "/" + c.GetComponent<Rotation>()!.speed)));

    [Theory]
    [InlineData(SpecialVirusKind.healer)]
    [InlineData(SpecialVirusKind.detonator)]
    [InlineData(SpecialVirusKind.shifter)]
    [InlineData(SpecialVirusKind.crasher)]
    [InlineData(SpecialVirusKind.extra)]
    [InlineData(SpecialVirusKind.stalker)]
    [InlineData(SpecialVirusKind.Assimilator)]
    [InlineData(SpecialVirusKind.devourer)]
    [InlineData(SpecialVirusKind.Decelerator)]
    public void A_kept_special_virus_comes_back_as_made(SpecialVirusKind kind)
    {
        using var game = VirusStage.Menu();
        // The leading space makes the kind match as the whole last word of a template name.
        var template = VirusStage.AllTemplates.First(t => t.Name.EndsWith(" " + kind));
        var used = VirusStage.Spawn(game, new Vector3(-1f, 2f, 0f), name: template.Name, template: template);
        var fresh = VirusStage.Spawn(game, new Vector3(1f, 2f, 0f), name: template.Name, template: template);
        // Read before the first step, while counters and rotations are still as made; the 200
        // steps that follow let those of the used copy run on.
        var made = Behaviour(fresh.Owner);
        game.Step(200);
        // Kinds without a line skip this. The others get a visible, wider and moved line, so that
        // leftovers would show in the comparison.
        if (used.Owner.GetComponent<LineRenderer>() is { } line) { line.Visible = true; line.StartWidth = 1f; line.End = Vector3.One; }
        game.Scene.Remove(used.Owner);
        game.Step();

        var back = game.Scene.Instantiate(template, Vector3.Zero);
        Assert.Same(used.Owner, back);
        // Behaviour returns a tuple of plain values, so this compares contents. A component the
        // kind lacks gives the same default on both sides, and position is left out because the
        // copies stand in different places.
        Assert.Equal(made, Behaviour(back));
        if (kind == SpecialVirusKind.detonator)
            Assert.Same(game.Scene.FindWithTag("empty"), back.GetComponent<detonator>()!.boss);
    }
}
