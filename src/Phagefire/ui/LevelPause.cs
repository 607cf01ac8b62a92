using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The level's pause. P, the corner button, or the window losing the focus stop the world under the
/// "Paused" overlay, so play never goes on under a player who is not looking; Resume (or P again)
/// goes on, and Back to menu asks first, then leaves the level as the back key does. The revive
/// offer's countdown pauses too: a player who looked away does not lose the level to it.
/// </summary>
public sealed class LevelPause : Component
{
    /// <summary>The corner button, shown only while a level runs.</summary>
    public SceneObject? button;
    /// <summary>The "Paused" panel with Resume and Back to menu.</summary>
    public SceneObject? overlay;
    /// <summary>The question before the level is given up.</summary>
    public SceneObject? leavePanel;

    // Debug lines, so a run's log shows when play stood still.
    public const string PausedLine = "Level paused.";
    public const string ResumedLine = "Level resumed.";
    public const string LeftLine = "Level left for the menu.";

    private static bool LevelRunning => Manager.instance is { GameStarted: true, levelend: false };
    private static bool CanPause => LevelRunning || Manager.instance is { GameStarted: true, revivetime: true };

    // The button sits where the menu's coin counter was; it waits for the level's own HUD, which
    // comes once that counter has slid away, so it never pops up on top of the coin icon.
    private static bool HudShown => Manager.instance?.HudBand is not { ActiveSelf: false };

    protected override void OnFrame()
    {
        bool showButton = LevelRunning && HudShown && !Scene.Paused;
        if (button != null && button.ActiveSelf != showButton) button.SetActive(showButton);
        if (Scene.Paused)
        {
            if (Input.GetKeyDown(Key.Pause) && leavePanel is not { ActiveSelf: true }) Resume();
        }
        else if (Input.GetKeyDown(Key.Pause) || Input.FocusLost) Pause();
    }

    /// <summary>Stops the running level (or its revive offer) under the overlay; between levels there is nothing to pause.</summary>
    public void Pause()
    {
        if (!CanPause || Scene.Paused) return;
        Scene.Paused = true;
        overlay?.SetActive(true);
        button?.SetActive(false);
        Services.Log.Log(PausedLine);
    }

    /// <summary>Closes the overlay and lets the world move again.</summary>
    public void Resume()
    {
        leavePanel?.SetActive(false);
        overlay?.SetActive(false);
        Scene.Paused = false;
        Services.Log.Log(ResumedLine);
    }

    /// <summary>Back to menu: asks before the level is given up.</summary>
    public void AskToLeave() => leavePanel?.SetActive(true);

    /// <summary>The question's stay: back to the overlay, still paused.</summary>
    public void Stay() => leavePanel?.SetActive(false);

    /// <summary>Gives the level up: the way the back key leaves one, back to the menu without its coins.</summary>
    public void Leave()
    {
        Services.Log.Log(LeftLine);
        quitApp.LeaveLevel(Scene);
    }
}
