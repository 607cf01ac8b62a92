namespace Phagefire;

/// <summary>
/// A coin of a payout that flies to the upper panel's coin icon. The last coin takes the level-end
/// panel away as it sets off, and on landing may give the exchange back and reload the scene.
/// </summary>
public sealed class animatecoins : SprayCoin
{
    /// <summary>The last coin's landing makes the exchange button interactable again.</summary>
    public bool is_coinexchange;
    /// <summary>The last coin's landing reloads the scene, which ends the level.</summary>
    public bool scenload;

    protected override void TakeTarget() => target = Manager.instance?.coindestination_uppercoin;

    protected override void LastCoinLeaves() => HideLevelEndPanel();

    protected override void LastCoinLanded()
    {
        if (is_coinexchange) GiveExchangeBack();
        if (scenload) Manager.instance?.loadscene();
    }
}
