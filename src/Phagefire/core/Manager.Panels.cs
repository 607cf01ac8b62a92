namespace Phagefire;

// The panel block on the start gesture, the scene reload, and small scene-bound operations.
public sealed partial class Manager
{
    /// <summary>Marks a panel as open, so a drag does not start a level.</summary>
    public void panelactivated_true_fun() => anypanelactivated = true;

    /// <summary>Marks the panels as closed, so a drag starts a level again.</summary>
    public void panelactivated_false_fun() => anypanelactivated = false;

    /// <summary>Ends this life of the scene and begins the next.</summary>
    public void loadscene() => Scene.LoadScene(0);

    /// <summary>Forgets the idle bonus's start once the player has seen what was lost.</summary>
    public void Ok_button_lost_values() => Prefs.SetString(SavedKeys.coinbonuslasttime, "");
}
