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
                if (pressed != null && pressed.IsLive && ButtonAt(at) == pressed)
                {
                    // A click moves the keyboard's focus to the clicked button.
                    scene.Focus.Put(pressed);
                    pressed.Click();
                }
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

    private UIButton? ButtonAt(Vector2 world)
    {
        _order.Collect(scene);
        return TouchTargets.ButtonAt(_order.UserInterface, world);
    }
}
