using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The seven-day login calendar: its menu button and its panel of day tiles and claim buttons.</summary>
public static class LoginUi
{
    public const string PanelName = "login_panel", ClaimName = "claimbutton", TripleName = "claimbuttonmultiply";
    public static readonly Vector2 TileSize = new(1.0f, 1.15f);

    /// <summary>Builds the daily login rewards panel.</summary>
    public static void Build(Scene scene, SceneObject menu, SceneObject canvas, SceneWiring wiring)
    {
        var rewards = SceneValues.LoginValues.DayRewards;
        wiring.Wire(m =>
        {
            (m.day_1_reward, m.day_2_reward, m.day_3_reward, m.day_4_reward) = (rewards[0], rewards[1], rewards[2], rewards[3]);
            (m.day_5_reward, m.day_6_reward, m.day_7_reward) = (rewards[4], rewards[5], rewards[6]);
        });
        var (root, box, panel) = DailyMenuUi.Panel(scene, canvas, PanelName, "Daily reward");
        DailyMenuUi.RoundButton(scene, menu, "calendar button", DailyMenuUi.CalendarPlace, DailyArt.Calendar, "Daily", panel.Open,
            () => wiring.Controller.daily_reward > 0);

        var tiles = new List<UIImage>();
        for (int day = 1; day <= Manager.LoginDays; day++)
            tiles.Add(DayTile(scene, box, day, rewards[day - 1], TilePlace(day), wiring));
        wiring.Wire(m => m.dailyimages = tiles);

        wiring.Wire(Ui.Button(scene, box, ClaimName, new Vector2(0f, -1.0f), new Vector2(2.4f, 0.7f), IconArt.GreenButton, "Claim", SoundEffect.Claim_Challange_btn_Sound,
            () => wiring.Controller.dailyloginclaim()), (m, b) => m.claimbutton = b).FocusFirst = true;
        // Always offered: a press with no video loaded says so and starts a new load.
        wiring.Wire(Ui.Button(scene, box, TripleName, new Vector2(0f, -1.85f), new Vector2(2.4f, 0.62f), DailyArt.VideoButton, "Claim x3 (video)",
            () => Manager.Double_coins_get_claim()), (m, b) => m.claimbuttonmultiply = b);
        Ui.Text(scene, box, "login hint", new Vector2(0f, -2.75f), new Vector2(4.4f, 0.4f), "A new reward every 24 hours.\nWatch a video to triple it.", 0.2f, Palette.TextSoft);
    }

    // Days 1 to 4 on the first row, 5 to 7 centred on the second.
    private static Vector2 TilePlace(int day) => day <= 4
        ? new Vector2(-1.65f + (day - 1) * 1.1f, 1.55f)
        : new Vector2(-1.1f + (day - 5) * 1.1f, 0.2f);

    /// <summary>A day tile: its children are the day, the coin, the reward, the claimable mark (3) and the claimed mark (4).</summary>
    private static UIImage DayTile(Scene scene, SceneObject box, int day, int reward, Vector2 at, SceneWiring wiring)
    {
        var tile = Ui.Image(scene, box, "day " + day, at, TileSize, DailyArt.Tile, blocksTouches: true);
        Ui.Clickable(tile.Owner, SoundEffect.Claim_Challange_btn_Sound, () => wiring.Controller.dailyloginclaim());
        Ui.Text(scene, tile.Owner, "day " + day + " name", new Vector2(0f, 0.38f), new Vector2(0.9f, 0.3f), "Day " + day, 0.2f, Palette.TextSoft);
        Ui.Image(scene, tile.Owner, "day " + day + " coin", new Vector2(0f, 0.02f), new Vector2(0.4f, 0.4f), IconArt.Coin);
        Ui.Text(scene, tile.Owner, "day " + day + " reward", new Vector2(0f, -0.36f), new Vector2(0.9f, 0.3f), reward.ToString(), 0.22f, Palette.Gold);
        Ui.Image(scene, tile.Owner, "day " + day + " claimable", Vector2.Zero, TileSize, DailyArt.Claimable).Owner.SetActive(false);
        Ui.Image(scene, tile.Owner, "day " + day + " claimed", new Vector2(0.2f, -0.08f), new Vector2(0.34f, 0.34f), DailyArt.Claimed).Owner.SetActive(false);
        return tile;
    }
}
