using System.Collections;
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

// The life of a level: its start, the revive offer, and the level counter.
public sealed partial class Manager
{
    /// <summary>The bottom bar, slid off screen when a level starts.</summary>
    public SceneObject? down_panel;
    /// <summary>The revive offer is open and counting down.</summary>
    public bool revivetime;
    /// <summary>Seconds left on the revive offer.</summary>
    public float countdown_revive;
    /// <summary>The ship is invulnerable (the seconds after a revive).</summary>
    public bool alive;

    /// <summary>Starts the level: the ship takes control and the menu clears away.</summary>
    public void UserSlided()
    {
        var ship = ships[finalplaneno];
        ship.SetActive(true);
        player = ship;
        if (ship.GetComponent<Player>() is { } control) control.Enabled = true;
        if (ship.ChildCount > 0) ship.GetChild(0).SetActive(true);
        StartSequence(Activategame(0.4f));
        set_ship_powers();
    }

    /// <summary>After <paramref name="t"/> seconds, slides the bottom bar away and hides the "play" prompt.</summary>
    public IEnumerator Activategame(float t)
    {
        yield return Wait.Seconds(t);
        if (down_panel != null) Scene.Tweens.Move(down_panel, new Vector3(0f, -8f, 0f), 6f).Delay(0.1f);
        play_text?.SetActive(false);
    }

    /// <summary>Writes the four slots of the level counter.</summary>
    public void levelcountertext() { }

    private void LevelCounterPreviousSlot() { }

    private void ReviveCountdown() { }

    /// <summary>Opens the revive offer after the ship is hit.</summary>
    public void Revive_on() { }
}
