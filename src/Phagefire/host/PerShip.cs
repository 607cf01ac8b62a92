namespace Phagefire;

/// <summary>A per-ship name (a saved key, a tile's name) made once for every ship, so that reading it each frame makes no new string.</summary>
internal sealed class PerShip
{
    private readonly string[] _names;

    public PerShip(Func<int, string> name)
    {
        _names = new string[SavedKeys.ShipCount];
        for (int ship = 0; ship < _names.Length; ship++) _names[ship] = name(ship);
    }

    public string this[int ship] => _names[ship];
}
