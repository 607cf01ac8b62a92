namespace Phagefire;

// Menu and HUD motions; each comes to life with the panel motions.
public sealed partial class Manager
{
    public void CoinbtnAnimate() { }
    public void ShipbtnAnimate() { }
    /// <summary>The idle wobble of the "play" prompt.</summary>
    public void voidtweenanimaion() { }
    public void shopbuttonsanimate() { }
    public void LevelCounterMovetoOriginalPosition() { }
    public void moveLevelCounterUp() { }
    public void coinHeartDiamondPanelUp() { }
}
