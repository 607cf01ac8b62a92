using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

// Menu and HUD motions: attention pulses on the menu, the level counter and upper panel moving
// out of the way when a level starts and back after a win.
public sealed partial class Manager
{
    public static readonly Vector3 LevelCounterHudPlace = new(0f, 4.45f, 0f);
    public static readonly Vector3 LevelCounterMenuPlace = new(0f, 2.52f, 0f);
    public const float LevelCounterMenuScale = 0.75172f;
    public static readonly Vector3 UpperPanelMenuPlace = new(0f, 4.65f, 0f);

    public SceneObject? Upper_panel;
    /// <summary>The backing of the top band while a level runs, so its counters read over the field.</summary>
    public SceneObject? HudBand;
    /// <summary>The coin tab's icon.</summary>
    public SceneObject? coinBtnImg;
    /// <summary>The ship tab's icon.</summary>
    public SceneObject? shipBtnImg;
    /// <summary>The shop's buttons, pulsed on the menu.</summary>
    public List<SceneObject> shopbuttons = new();

    /// <summary>Loops a punch on the coin button to draw the eye.</summary>
    public void CoinbtnAnimate()
    {
        if (coinBtnImg != null) Scene.Tweens.PunchScale(coinBtnImg, new Vector3(0.25f), 0.8f).Delay(0.01f).Loop(LoopType.Restart);
    }

    /// <summary>Loops a small punch on the ship button to draw the eye.</summary>
    public void ShipbtnAnimate()
    {
        if (shipBtnImg != null) Scene.Tweens.PunchScale(shipBtnImg, new Vector3(0.015f), 0.8f).Delay(0.01f).Loop(LoopType.Restart);
    }

    /// <summary>Stops the coin button's punch.</summary>
    public void Del_CoinbtnAnimate()
    {
        if (coinBtnImg != null) Scene.Tweens.Kill(coinBtnImg);
    }

    /// <summary>Stops the ship button's punch.</summary>
    public void Del_ShipbtnAnimate()
    {
        if (shipBtnImg != null) Scene.Tweens.Kill(shipBtnImg);
    }

    /// <summary>The idle wobble of the "play" prompt.</summary>
    public void voidtweenanimaion()
    {
        if (play_text != null) Scene.Tweens.PunchRotation(play_text, 14f, 1.8f).Ease("spring").Loop(LoopType.Restart);
    }

    /// <summary>Loops a punch on each shop button.</summary>
    public void shopbuttonsanimate()
    {
        foreach (var button in shopbuttons)
            Scene.Tweens.PunchScale(button, new Vector3(0.1f), 0.8f).Delay(0.1f).Loop(LoopType.Restart);
    }

    /// <summary>One punch of a panel, 5 % of its own scale.</summary>
    public void PunchScale(SceneObject panel)
    {
        float s = panel.LocalScale.X;
        Scene.Tweens.PunchScale(panel, new Vector3(s * 5f / 100f), 0.8f).Delay(0.05f);
    }

    /// <summary>Slides the level counter up into the level's band and then shows the band.</summary>
    public void moveLevelCounterUp()
    {
        Slide(level_counter, LevelCounterHudPlace, 0.7f, 0.02f, "easeInBack");
        if (level_counter != null) Scene.Tweens.Scale(level_counter, new Vector3(0.3f), 0.7f).Delay(0.01f).Ease("easeInBack");
        Invoke(SliderActive, 1.2f);
    }

    /// <summary>Slides the coin, heart and diamond counters off the top as a level starts.</summary>
    public void coinHeartDiamondPanelUp()
    {
        Slide(Upper_panel, new Vector3(0f, 6f, 0f), 0.8f, 0.06f, "easeInBack");
    }

    /// <summary>Shows the level's band and the remaining-virus count.</summary>
    public void SliderActive()
    {
        HudBand?.SetActive(true);
        remainvirus_panel?.SetActive(true);
    }

    /// <summary>Slides the level counter back to the menu, then hides the band and brings the counters back.</summary>
    public void LevelCounterMovetoOriginalPosition()
    {
        Slide(level_counter, LevelCounterMenuPlace, 0.8f, 0.02f, "easeInBack");
        if (level_counter != null) Scene.Tweens.Scale(level_counter, new Vector3(LevelCounterMenuScale), 0.8f).Delay(0.01f).Ease("easeInBack");
        Invoke(SliderActiveFalse, 0.38f);
        Invoke(coinDiamondHeartPanelDown, 2.47f);
        Invoke(LevelcounterAnimation, 2.5f);
    }

    /// <summary>Hides the level's band and the remaining-virus count.</summary>
    public void SliderActiveFalse()
    {
        HudBand?.SetActive(false);
        remainvirus_panel?.SetActive(false);
    }

    /// <summary>Slides the coin, heart and diamond counters back onto the menu.</summary>
    public void coinDiamondHeartPanelDown()
    {
        Slide(Upper_panel, UpperPanelMenuPlace, 0.8f, 0.06f, "easeOutBack");
    }

    /// <summary>Switches on the level counter's celebration animation.</summary>
    public void LevelcounterAnimation()
    {
        if (level_counter?.GetComponent<Animator>() is { } animation) animation.Enabled = true;
    }

    /// <summary>Hides the level counter.</summary>
    public void DeactiveLevelCounter() => level_counter?.SetActive(false);
}
