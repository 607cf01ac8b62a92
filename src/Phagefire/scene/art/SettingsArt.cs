/*
 * Draws the parts of the settings controls: the gear, switch tracks, slider bars, knob, red button
 * and the two sound icons. The on and off tracks share one outline, as do the slider's bar and
 * fill, so only the colour differs between them. Music and Sound cache one sprite for each state,
 * and their makers pass the plain icon through WithSlash, which adds the stroke for the off state.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>The settings button, the switches and their icons.</summary>
public static class SettingsArt
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay above TrackOff and
    /// SliderBar, which read it while they are being built.
    /// </summary>
    private static readonly Color Off = Color.FromHex("#3a4566");
    private static readonly Color Slash = Color.FromHex("#ff4d6d");

    public static readonly Sprite GearBack = new("gear back", new Shape[] { new CircleShape(Vector2.Zero, 0.5f, Palette.Pill) });

    /// <summary>
    /// Eight tips alternate with eight notches, 22.5 degrees apart, to form the teeth. The centre
    /// disc takes the colour of GearBack, so it looks like a hole when the gear lies on that
    /// backing.
    /// </summary>
    public static readonly Sprite Gear = new("gear", new Shape[]
    {
        Star(Vector2.Zero, 8, 0.4f, 0.3f, Palette.TextSoft, 0f),
        new CircleShape(Vector2.Zero, 0.26f, Palette.TextSoft),
        new CircleShape(Vector2.Zero, 0.12f, Palette.Pill),
    });

    public static readonly Sprite TrackOn = new("switch on", new Shape[] { new RectShape(Vector2.Zero, V(1f, 1f), 0.5f, Palette.Button) });
    public static readonly Sprite TrackOff = new("switch off", new Shape[] { new RectShape(Vector2.Zero, V(1f, 1f), 0.5f, Off) });
    /// <summary>
    /// The shadow is shifted right and down and comes first, so it shows only as a soft edge at the
    /// knob's lower right.
    /// </summary>
    public static readonly Sprite Knob = new("switch knob", new Shape[]
    {
        new CircleShape(V(0.03f, -0.05f), 0.47f, Color.FromHex("#00000055")),
        new CircleShape(Vector2.Zero, 0.46f, Palette.Text),
    });

    /// <summary>A level slider's bar and its lit part; its knob is the switches' own.</summary>
    public static readonly Sprite SliderBar = new("slider bar", new Shape[] { new RectShape(Vector2.Zero, V(1f, 1f), 0.5f, Off) });
    public static readonly Sprite SliderFill = new("slider fill", new Shape[] { new RectShape(Vector2.Zero, V(1f, 1f), 0.5f, Palette.Button) });

    /// <summary>The music switch's icon, slashed when off.</summary>
    public static Sprite Music(bool on) => SpriteCache.Keep("music " + on, () => MakeMusic(on));

    /// <summary>The sound switch's icon, slashed when off.</summary>
    public static Sprite Sound(bool on) => SpriteCache.Keep("sound " + on, () => MakeSound(on));

    /// <summary>
    /// The stem starts at the height of the note head's centre and overlaps it, so no gap shows
    /// between them.
    /// </summary>
    private static Sprite MakeMusic(bool on) => new(on ? "music on" : "music off", WithSlash(on, new Shape[]
    {
        new CircleShape(V(-0.14f, -0.26f), 0.16f, Palette.TabLit),
        new LineShape(V(0f, -0.26f), V(0f, 0.36f), 0.08f, Palette.TabLit),
        new LineShape(V(0f, 0.34f), V(0.26f, 0.16f), 0.08f, Palette.TabLit),
    }));

    private static Sprite MakeSound(bool on) => new(on ? "sound on" : "sound off", WithSlash(on, new Shape[]
    {
        Poly(Palette.TabLit, V(-0.36f, -0.12f), V(-0.36f, 0.12f), V(-0.18f, 0.12f), V(0.04f, 0.32f), V(0.04f, -0.32f), V(-0.18f, -0.12f)),
        new LineShape(V(0.16f, -0.12f), V(0.16f, 0.12f), 0.06f, Palette.TabLit),
        new LineShape(V(0.28f, -0.24f), V(0.28f, 0.24f), 0.06f, Palette.TabLit),
    }));

    /// <summary>
    /// When on, the icon's own array is returned; when off, a new array ends with the slash, so the
    /// stroke lies over the icon.
    /// </summary>
    private static Shape[] WithSlash(bool on, Shape[] icon) =>
        on ? icon : [.. icon, new LineShape(V(-0.38f, -0.38f), V(0.38f, 0.38f), 0.09f, Slash)];

    /// <summary>
    /// The face spans y -0.39 to 0.47 on a full-height back, so the dark rim is 0.11 at the bottom
    /// but 0.03 at the top.
    /// </summary>
    public static readonly Sprite RedButton = new("red button", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.3f, Palette.HeartDark),
        new RectShape(V(0f, 0.04f), V(0.96f, 0.86f), 0.28f, Palette.Heart),
    });
}
