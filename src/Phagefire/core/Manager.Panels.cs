namespace Phagefire;

// The panel block on the start gesture, the scene reload, and small scene-bound operations.
public sealed partial class Manager
{
    public void panelactivated_true_fun() => anypanelactivated = true;

    public void panelactivated_false_fun() => anypanelactivated = false;

    /// <summary>Ends this life of the scene and begins the next.</summary>
    public void loadscene() => Scene.LoadScene(0);

    public void Ok_button_lost_values() => Prefs.SetString(SavedKeys.coinbonuslasttime, "");
}
