using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>Makers for user-interface objects: a rect plus an image, a text or a button.</summary>
/// <remarks>
/// The interface parts have no creation steps, so their values are set after they are added rather
/// than through a configuring closure: a scene has about two thousand of them, built for every level.
/// </remarks>
public static class Ui
{
    /// <summary>Makes an empty interface node of a size at a place under its parent.</summary>
    public static SceneObject Node(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var obj = scene.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(at, 0f);
        obj.Add<UIRect>().Size = size;
        return obj;
    }

    /// <summary>Makes an interface picture; it takes touches only when asked.</summary>
    public static UIImage Image(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, Sprite sprite, bool blocksTouches = false)
    {
        var obj = Node(scene, parent, name, at, size);
        var image = obj.Add<UIImage>();
        image.Sprite = sprite;
        image.BlocksTouches = blocksTouches;
        return image;
    }

    /// <summary>Makes an interface text.</summary>
    public static UIText Text(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, string text,
        float fontSize, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var obj = Node(scene, parent, name, at, size);
        var label = obj.Add<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Palette.Text;
        label.Align = align;
        return label;
    }

    /// <summary>
    /// A button drawn with <paramref name="sprite"/> and an optional label, running <paramref name="onClick"/>
    /// in order and then the plain click that forward steps make.
    /// </summary>
    public static UIButton Button(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, Sprite sprite,
        string? label, params Action[] onClick) =>
        Button(scene, parent, name, at, size, sprite, label, SoundEffect.MainUI, onClick);

    /// <summary>A button as above that plays <paramref name="sound"/> after its operations: closing steps go back, payouts chime.</summary>
    public static UIButton Button(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, Sprite sprite,
        string? label, SoundEffect sound, params Action[] onClick)
    {
        var obj = Node(scene, parent, name, at, size);
        obj.Add<UIImage>().Sprite = sprite;
        var button = Clickable(obj, sound, onClick);
        if (label != null) Text(scene, obj, name + " label", Vector2.Zero, size, label, size.Y * 0.42f);
        return button;
    }

    /// <summary>Makes <paramref name="obj"/> a button that runs <paramref name="onClick"/> in order, then plays <paramref name="sound"/>.</summary>
    public static UIButton Clickable(SceneObject obj, SoundEffect sound, params Action[] onClick)
    {
        var button = obj.Add<UIButton>();
        foreach (var op in onClick) button.Bind(op);
        button.Bind(PlayEffect[(int)sound]);
        return button;
    }

    // One call a sound, shared by every button that plays it; the effects are numbered from 0 by their place in the bank.
    private static readonly Action[] PlayEffect = EffectCalls();

    private static Action[] EffectCalls()
    {
        var effects = Enum.GetValues<SoundEffect>();
        var calls = new Action[effects.Length];
        foreach (var effect in effects) calls[(int)effect] = () => Manager.PlayEffect(effect);
        return calls;
    }

    /// <summary>Marks <paramref name="button"/> as the one the back key presses while its panel is the topmost open one.</summary>
    public static UIButton PressedByBackKey(UIButton button)
    {
        button.Owner.Add<BackKeyButton>();
        return button;
    }

    /// <summary>A modal panel: a dimmed screen that takes every touch, and a framed box on it.</summary>
    public static (SceneObject root, SceneObject box) Modal(Scene scene, SceneObject parent, string name, Vector2 boxSize)
    {
        var root = Node(scene, parent, name, Vector2.Zero, new Vector2(6.2f, 10.4f));
        var dim = root.Add<UIImage>();
        dim.Sprite = IconArt.Dim;
        dim.BlocksTouches = true;
        var box = Image(scene, root, name + " box", Vector2.Zero, boxSize, IconArt.Panel(name + " frame", Palette.Panel, Palette.PanelEdge), blocksTouches: true).Owner;
        return (root, box);
    }
}
