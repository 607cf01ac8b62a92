namespace Phagefire;

// The lucky wheel.
public sealed partial class Manager
{
    public float wheelcounter = 380f;

    /// <summary>Empty until the lucky wheel is built: it will show the spin button or the free-spin button.</summary>
    public void checkspin() { }

    // Empty until the lucky wheel is built: it will turn the wheel while a spin runs.
    private void WheelSpinStep() { }
}
