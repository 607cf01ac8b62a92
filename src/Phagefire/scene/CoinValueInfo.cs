using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The coin value button: the coin of the coin value row is a button that springs when tapped and
/// opens or closes a pop-up under the coin panel saying what the upgrade does; the pop-up opens a
/// little wide and settles to its width (its text keeps its size).
/// </summary>
public static class CoinValueInfo
{
    public const string PopUpName = "coin value info";

    /// <summary>Builds the pop-up that explains the coin-value upgrade.</summary>
    public static void Build(Scene scene, SceneObject coinPanel, SceneObject coin)
    {
        var popUp = Ui.Image(scene, coinPanel, PopUpName, new Vector2(0f, -1.72f), new Vector2(4.8f, 0.8f),
            IconArt.Panel(PopUpName + " frame", Palette.Panel, Palette.PanelEdge), blocksTouches: true).Owner;
        Ui.Text(scene, popUp, PopUpName + " text", Vector2.Zero, new Vector2(4.5f, 0.7f),
            "Viruses drop coins as they burst.\nThis upgrade raises what each one is worth.", 0.19f, Palette.Text);
        popUp.Add<scale>(s => (s.reverse, s.finalScale, s.animationTime) =
            (true, SceneValues.UpgradeValues.InfoSettleFrom, SceneValues.UpgradeValues.InfoSettleSeconds));
        popUp.SetActive(false);

        var toggle = coin.Add<showcoinvaluebutton>(t => t.button = popUp);
        var punch = coin.Add<addTweenCoin>(p => p.coin = coin);
        Ui.Clickable(coin, SoundEffect.MainUI, toggle.panelOpener, punch.addcoins);
    }
}
