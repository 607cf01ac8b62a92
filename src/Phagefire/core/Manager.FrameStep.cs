using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

// The controller's work in every frame, in a fixed order other systems rely on.
public sealed partial class Manager
{
    /// <summary>Pixels a finger must travel, from where it touched down, to start a level.</summary>
    public const float StartDragDistance = 140f;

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
        }
    }

    // A refused start is retried every frame: distane keeps its value, so the level starts as soon
    // as the cause is gone, without a new drag.
    private void StartGesture()
    {
        if (distane <= StartDragDistance || GameStarted || anypanelactivated) return;
        if (Prefs.GetInt(SavedKeys.heart) < 1)
        {
            NolifePanel?.SetActive(true);
            anypanelactivated = true;
        }
        else if (Prefs.GetInt(SavedKeys.userlost) <= 9)
        {
            GameStarted = true;
            UserSlided();
            DebugLog.Log("I am dragging my finger...");
        }
    }

    private void KeyStart()
    {
        if (!Input.GetKeyDown(Key.Space) || Prefs.GetInt(SavedKeys.heart) <= 0 || anypanelactivated) return;
        GameStarted = true;
        UserSlided();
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
