using Phagefire.Platform;

namespace Phagefire;

// The lucky wheel: one spin, then a free spin for each rewarded video watched. It speeds up for a
// random while, slows to a stop, and the segment last under the knob pays its prize.
public sealed partial class Manager
{
    public const string SpinAvailable = "available";
    public const string SpinUsed = "not";
    public const float WheelStartSpeed = 380f;
    public const float SpeedUpMinSeconds = 0.7f, SpeedUpMaxSeconds = 1.3f;

    // ---- scene-set values ----
    /// <summary>The spin button; it cannot be pressed while the wheel turns.</summary>
    public SceneObject? spinbutton;
    /// <summary>The free-spin button, shown instead of the spin button while no spin is available.</summary>
    public SceneObject? freebutton;
    /// <summary>The wheel, turned about the axis that faces the viewer.</summary>
    public SceneObject? wheel;
    public knobspinwhel? knobscript;

    // ---- run state ----
    /// <summary>The wheel is turning.</summary>
    public bool spinwheel;
    /// <summary>The wheel's speed in degrees per second.</summary>
    public float wheelcounter = WheelStartSpeed;
    /// <summary>False while the wheel speeds up, true while it slows down.</summary>
    public bool spintinover;

    /// <summary>Shows the spin button or the free-spin button.</summary>
    public void checkspin()
    {
        if (Prefs.GetString(SavedKeys.spin) == SpinAvailable)
        {
            spinbutton?.SetActive(true);
            freebutton?.SetActive(false);
            wheelcounter = WheelStartSpeed;
            spintinover = false;
        }
        else
        {
            spinbutton?.SetActive(false);
            freebutton?.SetActive(true);
        }
    }

    /// <summary>The spin button: starts a spin.</summary>
    public void spinwheel_fun()
    {
        // The button is the only way in, but a second press in the same frame must not spin twice.
        if (spinwheel || Prefs.GetString(SavedKeys.spin) != SpinAvailable) return;
        Prefs.SetString(SavedKeys.spin, SpinUsed);
        SetSpinButtonInteractable(false);
        spinwheel = true;
        Invoke(spinTimeover_fun, Services.Random.Range(SpeedUpMinSeconds, SpeedUpMaxSeconds));
    }

    /// <summary>Switches the wheel from speeding up to slowing down.</summary>
    public void spinTimeover_fun() => spintinover = true;

    /// <summary>The free-spin video was watched: a spin is available again, from the start speed.</summary>
    public void spinfree_fun()
    {
        Prefs.SetString(SavedKeys.spin, SpinAvailable);
        SetSpinButtonInteractable(true);
        checkspin();
    }

    /// <summary>The free-spin button: a rewarded video buys another spin.</summary>
    public static void Free_spin_rewardad() => rewards.AskFor(rewards.Spin);

    // The speed changes by one degree per second every frame, so a spin's length follows the frame rate.
    private void WheelSpinStep()
    {
        if (!spinwheel) return;
        if (!spintinover) wheelcounter += 1f;
        else if (wheelcounter > 0f) wheelcounter -= 1f;
        else
        {
            knobscript?.givebonuses();
            checkspin();
            spinwheel = false;
            return;
        }
        if (wheel != null) wheel.LocalRotation += wheelcounter * Time.DeltaTime;
    }

    private void SetSpinButtonInteractable(bool on)
    {
        if (spinbutton?.GetComponent<UIButton>() is { } button) button.Interactable = on;
    }
}
