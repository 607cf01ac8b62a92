/*
 * Prepares the store and the controller's static reference at creation, and records the end of the
 * session at quit. CreationStep tests the flag under prefstring, lets FirstRunSetUp rebuild the
 * store when it reads 0, and only then publishes the controller; QuitStep saves the idle mark and
 * clears appstarted.
 */
namespace Phagefire;

// Creation, first-run set-up and the app's quit step.
public sealed partial class Manager
{
    private void CreationStep()
    {
        DebugLog.Log(LocalTimeText.Format(Services.Clock.Now));
        Time.TimeScale = 1f;
        if (Prefs.GetInt(prefstring) == 0) FirstRunSetUp();
        // Set after the defaults are written, so code reaching the controller through this field
        // finds a filled store.
        s_current = this;
    }

    /// <summary>Erases the store and writes every default, in a fixed order, the flag last.</summary>
    private void FirstRunSetUp()
    {
        var now = Services.Clock.Now;
        // Dates the last login reward 22 days back, while the heart and challenge times start at
        // the present moment.
        var loginStart = now.AddDays(-22);
        Prefs.DeleteAll();
        Prefs.SetString(SavedKeys.spin, "available");
        Prefs.SetInt(SavedKeys.heart, 30);
        Prefs.SetInt(SavedKeys.diamonds, 12);
        Prefs.SetInt(SavedKeys.coins, 3000);
        Prefs.SetString(SavedKeys.heartlastdate, LocalTimeText.Format(now));
        Prefs.SetInt(SavedKeys.level, levelno);
        Prefs.SetString(SavedKeys.plane(0), "unlock");
        Prefs.SetString(SavedKeys.plane(1), "unlock");
        Prefs.SetInt(SavedKeys.planeselcted, 0);
        Prefs.SetInt(SavedKeys.rewardactivedate, 1);
        Prefs.SetString(SavedKeys.lastgetrewarddate, LocalTimeText.Format(loginStart));
        Prefs.SetString(SavedKeys.challangeLasttime, LocalTimeText.Format(now));
        Prefs.SetInt(SavedKeys.coinspurchasedval, coin_purchase_value_basic);
        Prefs.SetInt(SavedKeys.coinval, Bassic_coin_val);
        Prefs.SetInt(SavedKeys.coinlvl, 1);
        for (int i = 0; i < SavedKeys.ShipCount; i++)
        {
            // Starting levels rise with the ship's index: ship 0 gets power 1 and fire rate 1,
            // ship 2 gets 9 and 11.
            Prefs.SetInt(SavedKeys.powerlvl(i), 4 * i + 1);
            Prefs.SetInt(SavedKeys.fireratelvl(i), 5 * i + 1);
            Prefs.SetInt(SavedKeys.powerbasic(i), bonus_purchase_value_basic);
            Prefs.SetInt(SavedKeys.fireratepower(i), bonus_purchase_value_basic);
            Prefs.SetInt(SavedKeys.powerbasicfirerate(i), bonus_purchase_value_basic);
            Prefs.SetInt(SavedKeys.firepower(i), bonus_purchase_value_basic);
        }
        Prefs.SetInt(SavedKeys.coinsbasic, coin_purchase_value_basic);
        Prefs.SetInt(SavedKeys.bonusbasic, bonus_purchase_value_basic);
        Prefs.SetInt(SavedKeys.dailybonuspurchaseval, bonus_purchase_value_basic);
        Prefs.SetString(SavedKeys.coinbonuslasttime, "");
        Prefs.SetInt(SavedKeys.bonusval, Bassic_bonus_val);
        Prefs.SetInt(SavedKeys.bonuslvl, 1);
        // A set-up cut short before this write leaves the flag at 0, so the next creation erases
        // and writes everything again.
        Prefs.SetInt(prefstring, 1);
    }

    private void QuitStep()
    {
        SaveIdleMarkAtQuit();
        Prefs.SetInt(SavedKeys.appstarted, 0);
    }
}
