namespace Phagefire;

// The ship selection screen: which ship is in play.
public sealed partial class Manager
{
    /// <summary>The ship in play, read from the save at start-up.</summary>
    public int finalplaneno;
    /// <summary>The ship shown on the selection screen.</summary>
    public int planeselectno;

    private void ShipScreenStartUp() => Checkplanelockorunlocked(planeselectno);

    /// <summary>Empty until the ship selection screen is built: it will show whether <paramref name="ship"/> is locked.</summary>
    public void Checkplanelockorunlocked(int ship) { }

    /// <summary>Puts ship <see cref="finalplaneno"/> in play; its first shot comes one full fire interval later.</summary>
    public void setship2()
    {
        if (finalplaneno < 0 || finalplaneno >= ships.Count) return;
        player = ships[finalplaneno];
        Ship_prop = player.GetComponent<ship_properties>();
        if (Ship_prop != null) counter_bullet = Ship_prop.fire_rate;
    }

    /// <summary>Empty until the ship selection screen is built: it will mark the ship in play on its tiles.</summary>
    public void activeplane() { }
}
