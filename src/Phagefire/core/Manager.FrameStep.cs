using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

// The controller's work in every frame, in a fixed order other systems rely on.
public sealed partial class Manager
{
    /// <summary>Pixels a finger must travel, from where it touched down, to start a level.</summary>
    public const float StartDragDistance = 140f;
    /// <summary>Levels lost in a row after which a drag no longer starts one, until a ship upgrade is bought.</summary>
    public const int LossesThatStopTheDrag = 10;
    public const string DragHint = "drag the ship to start";
    public const string KeyHint = "press space to start";

    /// <summary>The line under the "play" prompt that says how to start.</summary>
    public UIText? PlayHint;

    private void FrameStep()
    {
        LevelCounterPreviousSlot();
        IdleBonusCountdown();
        if (revivetime) ReviveCountdown();
        Time.TimeScale = 1f;
        TrackTouch();
        StartGesture();
        KeyStart();
        AdvanceTimers();
        SpawnStep();
        WheelSpinStep();
        Lifetimecounter();
        NetworkTimeArrival();
        Giant_True_Text();
        ShowHowToStart();
    }

    private void TrackTouch()
    {
        if (Input.TouchCount < 1) return;
        firstfinger = Input.GetTouch(0);
        var at = new Vector3(firstfinger.Position, 0f);
        switch (firstfinger.Phase)
        {
            case TouchPhase.Began:
                startpos = at;
                break;
            case TouchPhase.Moved:
                distane = Vector3.Distance(startpos, at);
                break;
            // Lifting the finger ends the gesture: a start refused while it was down is not tried
            // again once the cause is gone, so a closed panel neither reopens nor starts a level.
            case TouchPhase.Ended or TouchPhase.Cancelled:
                distane = 0f;
                break;
        }
    }

    // A refused start is retried every frame while the finger is down, so a drag still held when
    // the cause goes starts the level.
    private void StartGesture()
    {
        if (distane <= StartDragDistance || GameStarted || anypanelactivated) return;
        if (Prefs.GetInt(SavedKeys.heart) < 1) OpenNoHeartsPanel();
        else if (!DragStopped)
        {
            GameStarted = true;
            UserSlided();
            DebugLog.Log("I am dragging my finger...");
        }
    }

    private bool DragStopped => Prefs.GetInt(SavedKeys.userlost) >= LossesThatStopTheDrag;

    // A refused drag is silent, so the prompt names the way that still works.
    private void ShowHowToStart()
    {
        var hint = DragStopped ? KeyHint : DragHint;
        if (PlayHint != null && !ReferenceEquals(PlayHint.Text, hint)) PlayHint.Text = hint;
    }

    private void OpenNoHeartsPanel()
    {
        NolifePanel?.SetActive(true);
        anypanelactivated = true;
    }

    // With no hearts the key is refused as the drag is, with the no-hearts panel. A level that has
    // ended (revive offer, fly-off, level-end panel) is not started again: that would hand the lost
    // or departing ship back its controls and gun behind the panel.
    private void KeyStart()
    {
        if (Input.GetKeyDown(Key.Space)) StartByKey();
    }

    /// <summary>The "play" prompt pressed (Enter or a pad's A on its focus, or a click): the start the space key makes.</summary>
    public void play_pressed()
    {
        if (!GameStarted) StartByKey();
    }

    private void StartByKey()
    {
        if (anypanelactivated || levelend) return;
        if (Prefs.GetInt(SavedKeys.heart) > 0)
        {
            GameStarted = true;
            UserSlided();
        }
        else if (!GameStarted) OpenNoHeartsPanel();
    }

    private void AdvanceTimers()
    {
        float dt = Time.DeltaTime;
        if (GameStarted)
        {
            timeForBullet -= dt;
            counter -= dt;
        }
        counter_bullet -= dt;
    }

    private void NetworkTimeArrival()
    {
        if (TimeManager.instance is not { timegot: true } clock) return;
        bonus_coins_pasttime();
        clock.timegot = false;
    }
}
