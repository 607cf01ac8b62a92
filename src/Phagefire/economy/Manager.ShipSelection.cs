namespace Phagefire;

// The ship selection screen: which ship is in play.
public sealed partial class Manager
{
    /// <summary>The ship in play, read from the save at start-up.</summary>
    public int finalplaneno;
    /// <summary>The ship shown on the selection screen.</summary>
    public int planeselectno;

    private void ShipScreenStartUp() => Checkplanelockorunlocked(planeselectno);

    public void Checkplanelockorunlocked(int ship) { }
    public void setship2() { }
    public void activeplane() { }
}
