using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The lucky wheel's panel: it blocks the start of a level while open, cannot be closed while the
/// wheel turns, and says what the last spin paid.
/// </summary>
public sealed class WheelPanel : Component
{
    public UIButton? close;
    public UIText? prize_text;

    private bool _wasTurning;

    private static Manager? Controller => Manager.instance;

    /// <summary>Opens the wheel's panel.</summary>
    public void Open()
    {
        Owner.SetActive(true);
        Controller?.panelactivated_true_fun();
    }

    /// <summary>Closes the panel unless the wheel is turning, and shows the prize on the counters.</summary>
    public void Close()
    {
        if (Controller is not { } m || m.spinwheel) return;
        Owner.SetActive(false);
        m.panelactivated_false_fun();
        // The prize went into the save at the stop; the counters show it from here.
        m.Text_diamond_coin_heart();
    }

    // After the controller's step, so the stop frame already shows the prize and frees the close button.
    protected override void OnLateFrame()
    {
        if (Controller is not { } m) return;
        if (close != null) close.Interactable = !m.spinwheel;
        if (_wasTurning && !m.spinwheel && prize_text != null) prize_text.Text = PrizeLine(m.knobscript?.touch);
        else if (m.spinwheel && prize_text != null) prize_text.Text = "";
        _wasTurning = m.spinwheel;
    }

    private static string PrizeLine(SceneObject? segment)
    {
        if (segment?.GetComponent<wheelgivencoins>() is not { } prize) return "";
        var parts = new List<string>();
        if (prize.givencoins > 0) parts.Add($"{prize.givencoins} coins");
        if (prize.givenlife > 0) parts.Add(prize.givenlife == 1 ? "1 heart" : $"{prize.givenlife} hearts");
        if (prize.givendiamonds > 0) parts.Add(prize.givendiamonds == 1 ? "1 diamond" : $"{prize.givendiamonds} diamonds");
        return "You won " + string.Join(" and ", parts) + "!";
    }
}
