namespace Phagefire;

// The seven-day login calendar.
public sealed partial class Manager
{
    /// <summary>Opens the calendar when a claim is due.</summary>
    public void dailylogin() { }
}
