using System.Globalization;
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Every scene-set value, grouped by what it configures and laid out in the order a
/// level meets them: the controller, the field and its walls, the ships and their shots, the
/// waves, then the screens. This is the one place a designer tunes rewards, prices, speeds,
/// places and draw order; the scene parts read from here, and rule numbers the controller owns
/// are referred to by name, not written again.
/// </summary>
public static class SceneValues
{
    /// <summary>The scene-set values of the controller.</summary>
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

    /// <summary>The scene-set values of the play field.</summary>
    public static class FieldValues
    {
        /// <summary>Behind everything in the world.</summary>
        public const int BackgroundSortOrder = -100;
        /// <summary>Seeds of the four field pictures' drifting cells; each load shows one of them.</summary>
        public static readonly int[] BackgroundSeeds = [7, 19, 23, 42];
        /// <summary>A faint glow over the field, of a colour drawn anew at each load; just above the field picture.</summary>
        public const int GlowSortOrder = BackgroundSortOrder + 1;
        public static readonly Vector2 GlowPlace = new(1.3f, 2.2f);
        /// <summary>
        /// Top of the bottom wall: low enough that even a giant has left the screen (y −5) when it
        /// touches, so the wall's lift (<see cref="downcollider.Lift"/>) puts it just above the top.
        /// </summary>
        public const float BottomWallTop = -6f;
        /// <summary>Inner side of the side walls: past the widest zigzag (limits ±2.6 plus a giant's reach).</summary>
        public const float SideWallInner = 3.5f;
        public const float Thickness = 1f;
        /// <summary>The side walls reach from below the bottom wall to well above the spawn points.</summary>
        public const float SideWallBottom = -8f, SideWallTop = 8f;
    }

    /// <summary>The scene-set values of the walls that take stray bullets.</summary>
    public static class BulletWallValues
    {
        /// <summary>Above where viruses enter (up to about 6), so shots can still meet them there.</summary>
        public const float Y = 7f;
        /// <summary>Wide enough to catch the outer bullets of the widest fan.</summary>
        public static readonly Vector2 Size = new(30f, 1f);
    }

    /// <summary>The scene-set values of the player's ship.</summary>
    public static class PlayerValues
    {
        /// <summary>1 keeps the ship at a fixed offset from the finger.</summary>
        public const float speed = 1f;
        public const float offset_y_Bullet = 0.55f;
        /// <summary>Speed with the arrow keys or a pad's stick: the screen's width (about 5.6 units) in about 1.5 s.</summary>
        public const float KeySpeed = 3.75f;
        /// <summary>Hit radius of a ship, in its own units (ships are drawn about one unit tall).</summary>
        public const float HitRadius = 0.32f;
        /// <summary>Where ships wait below the screen before the glide into place.</summary>
        public const float StartY = -6.4f;
        public const int SortOrder = 20;
        /// <summary>The engine flame sits just under its hull.</summary>
        public const int FlameSortOrder = SortOrder - 1;
    }

    /// <summary>The scene-set values of the ship's fly-out at a level's end.</summary>
    public static class PlayerCompleteValues
    {
        /// <summary>Climbing speed of the fly-off after a won level.</summary>
        public const float speed = 7f;
    }

    /// <summary>The scene-set values of the bullets and their sparks.</summary>
    public static class BulletValues
    {
        /// <summary>Seconds from the start of a level to the first shot: the menu has slid away by then.</summary>
        public const float timeForBullet = 0.6f;
        /// <summary>Hit radius of one bullet, in its own units.</summary>
        public const float HitRadius = 0.1f;
        /// <summary>Side-by-side distance of neighbouring bullets of a fan where they leave the ship.</summary>
        public const float Spacing = 0.14f;
        /// <summary>How far each step out from the middle sits behind it, so a fan leaves in a shallow V.</summary>
        public const float Stagger = 0.035f;
        /// <summary>Under the ship and its flame, so shots seem to leave from inside its nose.</summary>
        public const int SortOrder = 15;

        /// <summary>Bullets per shot and the whole fan's angle in degrees, by pattern number.</summary>
        public static readonly IReadOnlyDictionary<int, (int Count, float Spread)> Fans = new Dictionary<int, (int, float)>
        {
            [1] = (1, 0f), [2] = (2, 3f), [3] = (3, 8f), [4] = (3, 12f), [5] = (4, 15f),
            [6] = (4, 19f), [7] = (5, 22f), [8] = (5, 26f), [9] = (6, 29f), [10] = (6, 33f),
            [11] = (7, 36f), [12] = (7, 40f), [13] = (8, 43f), [14] = (8, 47f), [20] = (11, 60f),
        };

        // What a ship beyond the ten with saved levels would fire; the ten get theirs from their levels.
        public const int ShipBasicPattern = 1;
        public const float ShipFireRate = Manager.BaseFireRate;
        public const float ShipDamage = 1f;

        public const int SparkCount = 9;
        public const float SparkMinSpeed = 0.8f;
        public const float SparkMaxSpeed = 2.6f;
        public const float SparkLife = 0.28f;
        public const float SparkSize = 0.055f;
    }

    /// <summary>The scene-set values of the virus waves.</summary>
    public static class WaveValues
    {
        /// <summary>Long enough for the menu to slide away before wave 1, short enough to keep the pace.</summary>
        public const float SpawnTime = 2.5f;
        /// <summary>Just above the top edge (y 5), so each group drifts into view.</summary>
        public const float Top = 5.55f;
        /// <summary>Points spread across the field inside the viruses' turning limits (±2.4).</summary>
        public const float HalfSpan = 2.1f;
        public const int PointCount = 7;
        /// <summary>A group of pieces enters in a loose band rather than a hard line.</summary>
        public const float Stagger = 0.25f;
        /// <summary>Enough coins for a burst of deaths; more are made when all are in flight.</summary>
        public const int coinscount = 24;
        /// <summary>Where the pooled coins wait, out of sight.</summary>
        public static readonly Vector3 PoolPlace = new(0f, 8f, 0f);
    }

    /// <summary>The scene-set values of the plain viruses.</summary>
    public static class VirusValues
    {
        /// <summary>The physics layer of every virus: what drainers and link droppers look at.</summary>
        public const int Layer = 8;
        public const int LayerMask = 1 << Layer;
        /// <summary>Drain and heal lines run behind the bodies they join.</summary>
        public const int LineOrder = 9;
        /// <summary>Coat, body and core, under the shots, so a hit shows the bullet over the virus.</summary>
        public const int CoatOrder = 10, BodyOrder = 11, CoreOrder = 12;
        /// <summary>A special virus's mark, over its core.</summary>
        public const int MarkOrder = 13;
        /// <summary>Health numbers sit under the game's own panels.</summary>
        public const int HealthCanvasOrder = -1;
        public static readonly Vector2 HealthRect = new(3.2f, 1.5f);
        /// <summary>Seconds of one swell of a coat that pulses.</summary>
        public const float PulsePeriod = 1.6f;
        public const string IdleState = "idle";
    }

    /// <summary>The scene-set values of the special viruses.</summary>
    public static class SpecialVirusValues
    {
        /// <summary>
        /// The special kinds of each set, by set: the first set (levels 1 to 10) is plain, the second
        /// (11 to 15) brings the movers and the healer, the third (16 to 25) the drainers and the
        /// line kinds, so all nine have come by level 16; each later set mixes a few.
        /// </summary>
        public static readonly SpecialVirusKind[][] BySet =
        {
            [],
            [SpecialVirusKind.stalker, SpecialVirusKind.shifter, SpecialVirusKind.crasher, SpecialVirusKind.healer, SpecialVirusKind.extra],
            [SpecialVirusKind.Assimilator, SpecialVirusKind.devourer, SpecialVirusKind.Decelerator, SpecialVirusKind.detonator, SpecialVirusKind.healer],
            [SpecialVirusKind.Assimilator, SpecialVirusKind.healer, SpecialVirusKind.stalker, SpecialVirusKind.detonator, SpecialVirusKind.shifter],
            [SpecialVirusKind.devourer, SpecialVirusKind.Decelerator, SpecialVirusKind.crasher, SpecialVirusKind.extra, SpecialVirusKind.healer],
            [SpecialVirusKind.Assimilator, SpecialVirusKind.stalker, SpecialVirusKind.shifter, SpecialVirusKind.detonator],
            [SpecialVirusKind.devourer, SpecialVirusKind.healer, SpecialVirusKind.crasher, SpecialVirusKind.Decelerator],
            [SpecialVirusKind.Assimilator, SpecialVirusKind.extra, SpecialVirusKind.stalker, SpecialVirusKind.healer, SpecialVirusKind.detonator],
            [SpecialVirusKind.devourer, SpecialVirusKind.shifter, SpecialVirusKind.Decelerator, SpecialVirusKind.crasher],
            [SpecialVirusKind.Assimilator, SpecialVirusKind.devourer, SpecialVirusKind.healer, SpecialVirusKind.stalker, SpecialVirusKind.extra],
        };

        // Drain links: a violet tendril thinning toward the drainer.
        public const float DrainLineStart = 0.09f, DrainLineEnd = 0.03f;
        public static readonly Color DrainLineFrom = Color.FromHex("#c46bff"), DrainLineTo = Color.FromHex("#ff4fd8c0");
        // A link dropper's link glows orange until it breaks.
        public static readonly Color DetonatorLineFrom = Color.FromHex("#ffb02e"), DetonatorLineTo = Color.FromHex("#ff4fd8c0");
        /// <summary>The line-thrower's beam fades toward the ship.</summary>
        public const float BeamEnd = 0.04f;
        public static readonly Color BeamTo = Color.FromHex("#39ff6a40");

        public const float shifterMinTime = 1.5f, shifterMaxTime = 4f;
        public const float shifterSpeedMin = 1f, shifterSpeedMax = 4.5f;

        /// <summary>Seconds between an emitter's spores.</summary>
        public const float extraDelay = 2.5f;
        /// <summary>The spores an emitter sheds in turn, each a little bigger and tougher; the last one over and over.</summary>
        public const int SporeCount = 9;
        public const string SporeName = "spore";
        public const float SporeScale = 0.1f, SporeScaleStep = 0.008f;
        /// <summary>A spore's health is the level times this, plus the step for each spore before it.</summary>
        public const float SporeHealth = 0.5f, SporeHealthStep = 0.5f;
    }

    /// <summary>The scene-set values of the booster pick-ups.</summary>
    public static class BoosterValues
    {
        /// <summary>Every copy is named so; a pick-up of this name may start off heading right.</summary>
        public const string Name = "booster";
        /// <summary>Slower than a virus, so a pick-up can be reached before it leaves the field.</summary>
        public const float speed = 1.5f;
        /// <summary>Size of a falling capsule in world units.</summary>
        public const float Size = 0.62f;
        public const float HitRadius = 0.5f;
        /// <summary>Over the viruses, under the ship.</summary>
        public const int SortOrder = 16;
        public const float PulsePeriod = 0.9f;
        /// <summary>The templates in the order of the controller's list; entry 2 (the helper) is what a "big3" leaves.</summary>
        public static readonly BoosterKind[] Order =
            { BoosterKind.FireRate, BoosterKind.FirePower, BoosterKind.Helper, BoosterKind.Coin, BoosterKind.Slow, BoosterKind.Negative };
    }

    /// <summary>The scene-set values of the booster timer bars.</summary>
    public static class BoosterBarValues
    {
        /// <summary>The top bar's place: down the left edge, under the remaining-virus bar.</summary>
        public static readonly Vector2 FirstPlace = new(-1.9f, 3.0f);
        public const float Spacing = 0.42f;
        public static readonly Vector2 Size = new(1.3f, 0.34f);
        public static readonly Vector2 IconPlace = new(-0.5f, 0f);
        public static readonly Vector2 IconSize = new(0.44f, 0.44f);
        public static readonly Vector2 FillPlace = new(0.13f, 0f);
        public static readonly Vector2 FillSize = new(0.8f, 0.15f);
        /// <summary>Row of each bar, by bar index: the negative kind's bar, which never shows, goes last.</summary>
        public static readonly int[] Row = { 0, 1, 2, 3, 5, 4 };
    }

    /// <summary>The scene-set values of the helper ships.</summary>
    public static class HelperValues
    {
        /// <summary>Share of the gap to its resting point closed per second.</summary>
        public const float speed = 3f;
        /// <summary>It first flies in from below the field.</summary>
        public static readonly Vector3 StartPlace = new(0f, -6.5f, 0f);
        public const float Size = 0.8f;
        /// <summary>Level with the ship.</summary>
        public const int SortOrder = PlayerValues.SortOrder;
    }

    /// <summary>The scene-set values of the ad service.</summary>
    public static class AdValues
    {
        public const string Appid = "phagefire-android";
        public const string Reward_Id = "phagefire-rewarded-video";
        public const string Interstitial_Id = "phagefire-interstitial";
        /// <summary>The no-video notice floats above every panel and the coin sprays.</summary>
        public const int NoticeCanvasOrder = 30;
        public static readonly Vector2 NoticePlace = new(0f, -3.2f);
    }

    /// <summary>The scene-set values of a level's screens and panels.</summary>
    public static class LevelValues
    {
        /// <summary>The revive offer and the level-end panel lie above the menu's canvas.</summary>
        public const int OverlayCanvasOrder = 10;
        /// <summary>Under the level counter's place at the top of the field.</summary>
        public static readonly Vector2 BarPlace = new(0f, 4.02f);
        /// <summary>
        /// The top band's backing while a level runs: from above the screen's top edge down to just
        /// under the remaining-virus label, wider than the screen so no field shows at its sides.
        /// </summary>
        public const float HudBandTop = 5.1f, HudBandBottom = 3.3f, HudBandWidth = 6.2f;
        public static readonly Vector2 BannerPlace = new(0f, 1.4f);
        /// <summary>Where the coin counter's icon sits in the upper panel, in the menu layout: the collected coins fly there.</summary>
        public static readonly Vector2 UpperCoinPlace = new(MenuValues.CoinsCounterX + MenuValues.CounterIconX, Manager.UpperPanelMenuPlace.Y);
        /// <summary>Blinks per second of the ship while it cannot be hit.</summary>
        public const float InvulnerableBlinkRate = 6f;
    }

    /// <summary>The scene-set values of the main menu.</summary>
    public static class MenuValues
    {
        /// <summary>Across the upper panel: the coin, heart and diamond counters, each an icon before its number.</summary>
        public const float CoinsCounterX = -1.85f, HeartsCounterX = 0f, DiamondsCounterX = 1.85f;
        public const float CounterIconX = -0.6f;
        /// <summary>The heart counter's add badge swells a little and back, once in about 1.8 s, so the counter reads as a button.</summary>
        public const float BadgePulseBase = 1f, BadgePulseLength = 0.18f, BadgePulseSpeed = 0.2f;
        /// <summary>The wheel's menu button breathes gently, once in about 1.3 s: a free spin is waiting there.</summary>
        public const float WheelPulseBase = 0.92f, WheelPulseLength = 0.08f, WheelPulseSpeed = 0.12f;
    }

    /// <summary>The scene-set values of the upgrade panels.</summary>
    public static class UpgradeValues
    {
        // With 3000 first-run coins and a few hundred coins a level, the first levels of every
        // upgrade come within the first levels played.
        public const int coin_value_multiple = 50;
        public const int bonus_value_multiple = 75;
        /// <summary>The coin value pop-up opens a little wide and settles to its width, each time it opens.</summary>
        public const float InfoSettleFrom = 1.2f, InfoSettleSeconds = 0.25f;
    }

    /// <summary>The scene-set values of the shop.</summary>
    public static class ShopValues
    {
        // At the first coin value (2) one diamond brings 250 coins, about one early upgrade; the
        // rate grows with every coin-value level.
        public const int givencoins = 250;
        /// <summary>The panels' box, relative to the dimmed screen under the counters, and its close button.</summary>
        public static readonly Vector2 BoxPlace = new(0f, 0.75f);
        public static readonly Vector2 BoxSize = new(5.0f, 6.5f);
        public static readonly Vector2 ClosePlace = new(2.16f, 2.92f);
    }

    /// <summary>The scene-set values of the heart panel.</summary>
    public static class HeartValues
    {
        /// <summary>Hearts one diamond buys: as many as a day of waiting brings.</summary>
        public const int givenhearts = Manager.TimedRefillHearts;
    }

    /// <summary>The scene-set values of the ship screen.</summary>
    public static class ShipScreenValues
    {
        // Diamonds for each ship in the browser, by ship number. The first-run 12 diamonds buy the
        // third ship at once; the later ones take a while of challenges and wheel prizes, or come
        // free with the levels on the grid.
        public static readonly IReadOnlyList<int> PlanePrices = [5, 5, 10, 15, 20, 25, 30, 35, 40, 45];
    }

    /// <summary>The scene-set values of the lucky wheel.</summary>
    public static class WheelValues
    {
        /// <summary>
        /// The eight segments counter-clockwise from the one under the knob at rest: mostly coins,
        /// hearts and diamonds worth a few levels of play, and one small jackpot.
        /// </summary>
        public static readonly (int coins, int hearts, int diamonds)[] Prizes =
        {
            (250, 0, 0), (0, 2, 0), (500, 0, 0), (0, 0, 1),
            (1000, 0, 0), (0, 3, 0), (400, 0, 0), (2500, 0, 3),
        };
        /// <summary>The segment that pays the jackpot, drawn in gold.</summary>
        public const int JackpotSegment = 7;
        /// <summary>Under the daily buttons down the menu's left side.</summary>
        public static readonly Vector2 MenuButtonPlace = new(-2.2f, -1.4f);
        public static readonly Vector2 BoxSize = new(5.3f, 7.4f);
        public static readonly Vector2 WheelPlace = new(0f, 0.55f);
        public const float WheelDiameter = 4.3f;
        /// <summary>Segment colliders on this circle; knob and segment radii make a segment enter just as its edge reaches the knob.</summary>
        public const float SegmentRing = 1.35f, SegmentRadius = 0.43f, KnobRadius = 0.1f;
    }

    /// <summary>The scene-set values of the coins and their flights.</summary>
    public static class CoinValues
    {
        /// <summary>Above the ships, so a coin is seen leaving even a crowded field.</summary>
        public const int PickUpSortOrder = 60;
        public const float PickUpSize = 0.36f;
        /// <summary>A coin picks up speed into the counter.</summary>
        public const string PickUpEase = "easeInQuad";
        /// <summary>Above the level-end panel's canvas and every menu panel.</summary>
        public const int SprayCanvasOrder = 20;
        /// <summary>Spray pictures gather speed into the counter.</summary>
        public const string SprayEase = "easeInQuad";
        /// <summary>Bursts of the pictures before the last: the inner ones settle first.</summary>
        public const float FirstBurst = 0.3f, LastBurstOfTheRest = 0.5f;
        /// <summary>The last coin's burst, longest of its group, so it lands last.</summary>
        public const float LastCoinBurst = 0.6f;
        /// <summary>During play, at the top right on the level counter's row, clear of the counter and the remaining-virus bar.</summary>
        public static readonly Vector2 LevelCoinsPlace = new(2.08f, Manager.LevelCounterHudPlace.Y);

        public static readonly SprayLayout LevelEnd = new(new(0f, 1.25f), 12, 1.35f, 0.5f);
        public static readonly SprayLayout IdleBonus = new(new(2.13f, 0.53f), 8, 0.6f, 0.42f);
        // Hearts keep their own burst: their scattered flights order them, the last flying longest.
        public static readonly SprayLayout HeartRefill = new(new(0f, -0.85f), 6, 0.95f, 0.5f, StaggeredBursts: false);
        public static readonly SprayLayout Exchange = new(new(0f, -0.95f), 10, 1.0f, 0.45f);
        public static readonly SprayLayout LoginAndChallenges = new(new(0.02f, -1.74f), 10, 0.9f, 0.45f);
        public static readonly SprayLayout ChallengeDiamonds = new(new(1.5f, -1.5f), 6, 0.7f, 0.45f);
    }

    /// <summary>The scene-set values of the network clock.</summary>
    public static class TimeManagerValues
    {
        /// <summary>Suffix of the network time text; empty keeps it a plain date and time.</summary>
        public const string format = "";
    }

    // ---- the daily layer: generous on the first days, then steady ----

    /// <summary>The scene-set values of the idle bonus.</summary>
    public static class IdleBonusValues
    {
        /// <summary>Seconds per addition to the pot; a new player's rate adds one coin each time.</summary>
        public const float coin_bonus_coundown_time = 30f;
    }

    /// <summary>The scene-set values of the daily login reward.</summary>
    public static class LoginValues
    {
        /// <summary>Coins of day 1 to day 7; day 7 crowns the week.</summary>
        public static readonly int[] DayRewards = [200, 300, 400, 500, 700, 900, 1500];
    }

    /// <summary>The scene-set values of the daily challenges.</summary>
    public static class ChallengeValues
    {
        // Targets a first session can reach, with rewards worth a few upgrades.
        public const int CollectCoins_target = 300, Coins_reward = 400;
        public const int Clear_Level_target = 5, Level_reward = 600;
        public const int CollectCoinsHuge_Target = 5000, CollectCoinHuge_reward = 1500;
        public const int CollectDaimond_Target = 10, CollectDiamond_reward = 3;
    }

    /// <summary>The scene-set values of the event window.</summary>
    public static class EventValues
    {
        /// <summary>The daily gold rush runs from mid-morning to the evening, on the player's time of day.</summary>
        public const string StartTime = "10:00:00";
        public const string EndTime = "22:00:00";
        public static readonly TimeSpan Opens = TimeSpan.Parse(StartTime, CultureInfo.InvariantCulture);
        public static readonly TimeSpan Closes = TimeSpan.Parse(EndTime, CultureInfo.InvariantCulture);
        public const int ChestReward = 800;
    }
}
