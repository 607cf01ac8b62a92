namespace Phagefire;

// The lucky wheel.
public sealed partial class Manager
{
    public float wheelcounter = 380f;

    /// <summary>Shows the spin button or the free-spin button.</summary>
    public void checkspin() { }

    private void WheelSpinStep() { }
}
