using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// Turns touch 0 into button presses. A press needs the touch to begin and end on the same button;
/// the topmost element under the finger that takes touches (a button, or an image that blocks) decides.
/// </summary>
internal sealed class ButtonInput(Scene scene)
{
    private readonly DrawOrder _order = new();
    private UIButton? _pressed;

    public void Step()
    {
        if (scene.Input.TouchCount == 0 || scene.MainCamera is not { } cam)
        {
            Release();
            return;
        }
        var touch = scene.Input.GetTouch(0);
        var world = cam.ScreenToWorld(touch.Position);
        var at = new Vector2(world.X, world.Y);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Release();
                _pressed = ButtonAt(at);
                if (_pressed != null) _pressed.IsPressed = true;
                break;
            case TouchPhase.Ended:
                var pressed = _pressed;
                Release();
                if (pressed != null && pressed.IsLive && ButtonAt(at) == pressed) pressed.Click();
                break;
            case TouchPhase.Cancelled:
                Release();
                break;
        }
    }

    private void Release()
    {
        if (_pressed != null) _pressed.IsPressed = false;
        _pressed = null;
    }

    /// <summary>The button the topmost touch-taking element at this point belongs to, if any.</summary>
    private UIButton? ButtonAt(Vector2 world)
    {
        _order.Collect(scene);
        var ui = _order.UserInterface;
        for (int i = ui.Count - 1; i >= 0; i--)
        {
            var obj = ui[i];
            var rect = obj.GetComponent<UIRect>();
            if (rect is null || !rect.Contains(world)) continue;
            var button = obj.GetComponent<UIButton>();
            if (button is { Enabled: true }) return button.Interactable ? button : null;
            if (obj.GetComponent<UIImage>() is { Enabled: true, BlocksTouches: true })
                return NearestButtonAbove(obj);
        }
        return null;
    }

    // A button's own picture may sit on a child (a label, an icon): it still presses the button.
    private static UIButton? NearestButtonAbove(SceneObject obj)
    {
        for (var p = obj.Parent; p != null; p = p.Parent)
        {
            if (p.GetComponent<Canvas>() != null) return null;
            if (p.GetComponent<UIButton>() is { Enabled: true } b && p.GetComponent<UIRect>() is { } r)
                return b.Interactable && r.Contains(CenterOf(obj)) ? b : null;
        }
        return null;
    }

    private static Vector2 CenterOf(SceneObject o) => new(o.Position.X, o.Position.Y);
}
