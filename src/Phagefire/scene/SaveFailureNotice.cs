using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The banner that says progress is not being saved. Its own canvas, drawn over everything and kept
/// across level reloads, so a failure that goes on through a reload stays shown without a restart of its clock.
/// </summary>
public static class SaveFailureNotice
{
    public const string Name = "save failure";

    /// <summary>Builds the notice shown when the save cannot be written.</summary>
    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject(Name + " canvas");
        canvas.SurvivesReload = true;
        canvas.Add<Canvas>(c => c.SortOrder = 100);
        var box = Ui.Image(scene, canvas, Name, new Vector2(0f, 4.35f), new Vector2(5.4f, 0.9f),
            IconArt.Panel(Name + " frame", Palette.Panel, Palette.Heart)).Owner;
        var text = Ui.Text(scene, box, Name + " text", Vector2.Zero, new Vector2(5.1f, 0.75f), "", 0.17f, Palette.Text);
        box.SetActive(false);
        canvas.Add<SaveFailureBanner>(b => { b.banner = box; b.text = text; });
    }
}
