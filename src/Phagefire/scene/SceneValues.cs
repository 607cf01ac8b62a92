namespace Phagefire;

/// <summary>
/// The editor values of the scene, grouped by the component they configure: the one place a
/// designer tunes rewards, prices and speeds.
/// </summary>
public static class SceneValues
{
    public static class ManagerValues
    {
        /// <summary>The saved int that marks the first-run set-up as done.</summary>
        public const string prefstring = "phagefire.setup";
        public const int levelno = 1;
        // First prices and values of the upgrades; prices grow from these as levels are bought.
        public const int coin_purchase_value_basic = 200;
        public const int bonus_purchase_value_basic = 300;
        public const int Bassic_coin_val = 2;
        public const int Bassic_bonus_val = 10;
    }

    public static class PlayerValues
    {
        /// <summary>1 keeps the ship at a fixed offset from the finger.</summary>
        public const float speed = 1f;
        public const float offset_y_Bullet = 0.55f;
        /// <summary>Hit radius of a ship, in its own units (ships are drawn about one unit tall).</summary>
        public const float HitRadius = 0.32f;
        /// <summary>Where ships wait below the screen before the glide into place.</summary>
        public const float StartY = -6.4f;
    }

    public static class PlayerCompleteValues
    {
        /// <summary>Climbing speed of the fly-off after a won level.</summary>
        public const float speed = 7f;
    }

    public static class ShipScreenValues
    {
        // Diamonds for each ship in the browser, by ship number. The first-run 12 diamonds buy the
        // third ship at once; the later ones take a while of challenges and wheel prizes, or come
        // free with the levels on the grid.
        public static readonly IReadOnlyList<int> PlanePrices = [5, 5, 10, 15, 20, 25, 30, 35, 40, 45];
    }
}
