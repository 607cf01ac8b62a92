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

    public static class TimeManagerValues
    {
        /// <summary>Suffix of the network time text; empty keeps it a plain date and time.</summary>
        public const string format = "";
    }

    // ---- the daily layer: generous on the first days, then steady ----

    public static class IdleBonusValues
    {
        /// <summary>Seconds per addition to the pot; a new player's rate adds one coin each time.</summary>
        public const float coin_bonus_coundown_time = 30f;
    }

    public static class LoginValues
    {
        /// <summary>Coins of day 1 to day 7; day 7 crowns the week.</summary>
        public static readonly int[] DayRewards = [200, 300, 400, 500, 700, 900, 1500];
    }

    public static class ChallengeValues
    {
        // Targets a first session can reach, with rewards worth a few upgrades.
        public const int CollectCoins_target = 300, Coins_reward = 400;
        public const int Clear_Level_target = 5, Level_reward = 600;
        public const int CollectCoinsHuge_Target = 5000, CollectCoinHuge_reward = 1500;
        public const int CollectDaimond_Target = 10, CollectDiamond_reward = 3;
    }

    public static class EventValues
    {
        /// <summary>The daily gold rush runs from mid-morning to the evening, on the player's time of day.</summary>
        public const string StartTime = "10:00:00";
        public const string EndTime = "22:00:00";
        public const int ChestReward = 800;
    }
}
