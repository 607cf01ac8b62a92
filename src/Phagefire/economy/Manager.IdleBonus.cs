using Phagefire.Platform;

namespace Phagefire;

// The idle bonus pot that fills over time.
public sealed partial class Manager
{
    public float coin_bonus_coundown_time_ref;
    public UIText? coin_bonus_text;
    /// <summary>The coins that fly from the pot to the coin counter when it is collected.</summary>
    public SceneObject? coinAnimationsBonus;

    // Empty until the idle bonus is built: it will fill the pot as the seconds pass.
    private void IdleBonusCountdown() { }

    /// <summary>Empty until the idle bonus is built: it will pay the pot for the time away once a fresh network time has arrived.</summary>
    public void bonus_coins_pasttime() { }
}
