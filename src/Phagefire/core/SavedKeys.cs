namespace Phagefire;

/// <summary>Names of the saved-state keys, so a typo is a compile error rather than a lost save.</summary>
// The game names every key through these constants; the tests write the keys out as literals,
// because the tests are what pin the save format: renaming a constant's text must fail a test
// rather than quietly move an old player's progress to a key nobody reads.
public static class SavedKeys
{
    public const string spin = "spin";
    public const string heart = "heart";
    public const string diamonds = "diamonds";
    public const string coins = "coins";
    public const string heartlastdate = "heartlastdate";
    public const string level = "level";
    public const string planeselcted = "planeselcted";
    public const string rewardactivedate = "rewardactivedate";
    public const string lastgetrewarddate = "lastgetrewarddate";
    public const string challangeLasttime = "challangeLasttime";
    public const string coinspurchasedval = "coinspurchasedval";
    public const string coinval = "coinval";
    public const string coinlvl = "coinlvl";
    public const string coinsbasic = "coinsbasic";
    public const string bonusbasic = "bonusbasic";
    public const string dailybonuspurchaseval = "dailybonuspurchaseval";
    public const string coinbonuslasttime = "coinbonuslasttime";
    // The device clock's local time text at the quit that saved "coinbonuslasttime": the time away is
    // paid only as far as both clocks agree it passed. Absent in older saves, which the network alone pays.
    public const string coinbonuslastdevicetime = "coinbonuslastdevicetime";
    public const string bonusval = "bonusval";
    public const string bonuslvl = "bonuslvl";
    public const string userlost = "userlost";
    public const string bonuscoins = "bonuscoins";
    public const string challangecoins = "challangecoins";
    public const string challangelevels = "challangelevels";
    public const string Hugechallangecoins = "Hugechallangecoins";
    public const string challangediamonds = "challangediamonds";
    public const string appstarted = "appstarted";
    public const string music = "music";
    public const string sound = "sound";
    // Settings screen extras, not part of the first-run set-up: "shake" 0 on, 1 off (absent on);
    // "fullscreen" 1 fullscreen, 0 or absent in a window.
    public const string shake = "shake";
    public const string fullscreen = "fullscreen";
    // "reducedmotion" 1 on, 0 or absent off. The volume levels are kept as how far each is turned
    // down, in percent (0 or absent full, 100 silent), so a save from before the sliders plays at full.
    public const string reducedmotion = "reducedmotion";
    public const string musicdim = "musicdim";
    public const string sounddim = "sounddim";

    /// <summary>The number of ships in the roster; per-ship keys exist for each.</summary>
    public const int ShipCount = 10;

    // Per-ship keys end with the ship index in plain digits.
    /// <summary>Marks the ship as owned once it is bought.</summary>
    public static string plane(int ship) => "plane" + ship;
    /// <summary>1 while the ship is out on a rewarded trial.</summary>
    public static string planetry(int ship) => "plane" + ship + "try";
    /// <summary>The ship's fire-power upgrade level.</summary>
    public static string powerlvl(int ship) => "powerlvl" + ship;
    /// <summary>The ship's fire-rate upgrade level.</summary>
    public static string fireratelvl(int ship) => "fireratelvl" + ship;
    /// <summary>The base price of the ship's next fire-power upgrade.</summary>
    public static string powerbasic(int ship) => "powerbasic" + ship;
    /// <summary>The price of the ship's next fire-rate upgrade.</summary>
    public static string fireratepower(int ship) => "fireratepower" + ship;
    /// <summary>The base price of the ship's next fire-rate upgrade.</summary>
    public static string powerbasicfirerate(int ship) => "powerbasicfirerate" + ship;
    /// <summary>The price of the ship's next fire-power upgrade.</summary>
    public static string firepower(int ship) => "firepower" + ship;
}
