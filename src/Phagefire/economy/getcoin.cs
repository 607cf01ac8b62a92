using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// A display-only accumulator: its bar fills over <see cref="max_value"/> seconds and each full bar
/// adds 500 to the number it shows. It touches neither the save nor the pot; it shows a player what
/// the pot does while they are away.
/// </summary>
public sealed class getcoin : Component
{
    public UIImage? bar;
    public UIImage? CoinImageFront;
    /// <summary>Seconds into the current cycle.</summary>
    public float min_value;
    /// <summary>Seconds of one cycle.</summary>
    public float max_value = 10f;
    public float cal_value;
    public UIText? textvalue;
    public float textToCoins;

    protected override void OnFrame()
    {
        if (bar == null) return;
        if (bar.FillAmount == 1f) min_value = 0f;
        min_value += Time.DeltaTime;
        cal_value = min_value / max_value;
        bar.FillAmount = cal_value;
        if (bar.FillAmount != 1f) return;
        textToCoins += 500f;
        if (textvalue != null)
            textvalue.Text = textToCoins >= 1000f ? ShortNumber.OneDecimal(textToCoins / 1000f) + "k" : ((int)textToCoins).ToString();
    }
}
