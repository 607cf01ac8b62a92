using Phagefire.Platform;

namespace Phagefire;

/// <summary>The damage and fire-rate level of a ship on its browser page, read from the save each time the page shows.</summary>
public sealed class ShipPageStats : Component
{
    public int ship;
    public UIText? damage;
    public UIText? rate;

    protected override void OnEnabled()
    {
        if (damage != null) damage.Text = Services.Store.GetInt(SavedKeys.powerlvl(ship)).ToString();
        if (rate != null) rate.Text = Services.Store.GetInt(SavedKeys.fireratelvl(ship)).ToString();
    }
}
