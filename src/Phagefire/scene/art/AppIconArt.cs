using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>The game's own icon, in the unit square (−0.5..0.5): a virus over the first ship, on the night of the field.</summary>
public static class AppIconArt
{
    /// <summary>
    /// Few, large shapes, so that it still reads at 16 pixels: the virus's coat, body and core, the
    /// ship's hull below it, on a rounded tile of the field's colours.
    /// </summary>
    public static Sprite Icon { get; } = Draw();

    private static Sprite Draw()
    {
        var virus = VirusArt.Look(0, 1);
        var shapes = new List<Shape>
        {
            new RectShape(Vector2.Zero, V(0.96f, 0.96f), 0.2f, Palette.FieldBottom),
            new RectShape(V(0f, 0.06f), V(0.96f, 0.84f), 0.2f, Palette.FieldTop),
            new CircleShape(V(0f, 0.14f), 0.36f, Palette.Cell.WithAlpha(0.16f)),
        };
        shapes.AddRange(Fitted([.. virus.Coat.Shapes, .. virus.Body.Shapes, .. virus.Core.Shapes], 0.6f, V(0f, 0.14f)));
        shapes.AddRange(Fitted(ShipArt.Hull(0).Shapes, 0.36f, V(0f, -0.28f)));
        return new Sprite("app-icon", shapes);
    }
}
