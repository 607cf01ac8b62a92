namespace Phagefire;

/// <summary>A coin of a payout that flies to the counter the scene gives it; the last one may give the exchange back.</summary>
public sealed class AnimateCoinForExchange : SprayCoin
{
    /// <summary>The last coin's landing makes the exchange button interactable again.</summary>
    public bool is_coinexchange;

    protected override void LastCoinLeaves() => HideLevelEndPanel();

    protected override void LastCoinLanded()
    {
        if (is_coinexchange) GiveExchangeBack();
    }
}
