using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The network clock and its instruction panel. The clock comes after the controller, whose panel
/// flag it may set at creation.
/// </summary>
public static class TimeScene
{
    public static TimeManager Build(Scene scene, SceneObject canvas)
    {
        var panel = InstructionPanel(scene, canvas);
        return scene.CreateObject("TimeManager").Add<TimeManager>(t =>
        {
            t.format = SceneValues.TimeManagerValues.format;
            t.instruct_panel = panel;
        });
    }

    private static SceneObject InstructionPanel(Scene scene, SceneObject canvas)
    {
        var (root, box) = Ui.Modal(scene, canvas, "instruct_panel", new Vector2(4.8f, 3.2f));
        var notice = root.Add<ModalNotice>();
        Ui.Text(scene, box, "instruct title", new Vector2(0f, 0.95f), new Vector2(4.4f, 0.5f), "No internet", 0.4f, Palette.TabLit);
        Ui.Text(scene, box, "instruct text", new Vector2(0f, 0.05f), new Vector2(4.4f, 1.0f),
            "Connect to the internet to earn\nyour idle bonus for the time away\nand to play the daily event.", 0.22f, Palette.Text);
        Ui.Button(scene, box, "instruct ok", new Vector2(0f, -1.05f), new Vector2(1.8f, 0.62f), IconArt.GreenButton, "OK", notice.Close);
        root.SetActive(false);
        return root;
    }
}
