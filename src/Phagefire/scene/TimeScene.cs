using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The network clock and its instruction panel. The clock comes after the controller, whose panel
/// flag it may set at creation.
/// </summary>
public static class TimeScene
{
    /// <summary>Builds the network time keeper and its "No internet" notice.</summary>
    public static TimeManager Build(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        var panel = InstructionPanel(scene, canvas, wiring);
        return scene.CreateObject("TimeManager").Add<TimeManager>(t =>
        {
            t.format = SceneValues.TimeManagerValues.format;
            t.instruct_panel = panel;
        });
    }

    private static SceneObject InstructionPanel(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        var (root, box) = Ui.Modal(scene, canvas, "instruct_panel", new Vector2(4.8f, 3.9f));
        var notice = root.Add<ModalNotice>();
        Ui.Text(scene, box, "instruct title", new Vector2(0f, 1.4f), new Vector2(4.4f, 0.5f), "No internet", 0.4f, Palette.TabLit);
        Ui.Text(scene, box, "instruct text", new Vector2(0f, 0.55f), new Vector2(4.4f, 1.0f),
            "Connect to the internet to earn\nyour idle bonus for the time away\nand to play the daily event.", 0.22f, Palette.Text);
        // Playing on without a network gives up the time away: nothing is paid for it later.
        Ui.PressedByBackKey(Ui.Button(scene, box, "instruct ok", new Vector2(0f, -1.4f), new Vector2(1.8f, 0.62f), IconArt.GreenButton, "OK", SoundEffect.BackBtn,
            notice.Close, () => wiring.Controller.Ok_button_lost_values()));
        PotPreview(scene, box);
        root.SetActive(false);
        return root;
    }

    /// <summary>A pot that fills on its own, to show what a connection earns.</summary>
    private static void PotPreview(Scene scene, SceneObject box)
    {
        var back = Ui.Image(scene, box, "instruct pot bar", new Vector2(0.3f, -0.4f), new Vector2(2.4f, 0.26f), DailyArt.BarBack).Owner;
        var fill = Ui.Image(scene, back, "instruct pot fill", Vector2.Zero, new Vector2(2.4f, 0.26f), DailyArt.BarFill);
        Ui.Image(scene, box, "instruct pot coin", new Vector2(-1.25f, -0.4f), new Vector2(0.42f, 0.42f), IconArt.Coin);
        var amount = Ui.Text(scene, box, "instruct pot amount", new Vector2(0.3f, -0.4f), new Vector2(2.2f, 0.24f), "0", 0.18f, Palette.Text);
        box.Add<getcoin>(g =>
        {
            g.bar = fill;
            g.textvalue = amount;
        });
    }
}
