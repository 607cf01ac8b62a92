using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The back key (Escape): it first closes the open panel drawn on top, as a desktop player expects;
/// the revive offer it turns down. Otherwise it leaves a running level (the scene reloads to the
/// menu) or, on the menu, asks before quitting.
/// </summary>
public sealed class quitApp : Component
{
    public SceneObject? exitPanel;
    /// <summary>The buttons that close the panels the back key closes; of those that can be pressed, the one drawn on top is.</summary>
    public List<UIButton> closeButtons = new();

    private readonly DrawOrder _order = new();

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(Key.Back)) return;
        if (TopmostClose() is { } close)
        {
            close.Click();
            return;
        }
        var m = Manager.instance;
        if (m is { revivetime: true }) m.DeclineRevive();
        else if (m is not { GameStarted: true }) OpenExitPanel();
        // A level that has ended keeps its coins: its panel (on its way after a clear) collects them.
        else if (!m.levelend) LeaveLevel(Scene);
    }

    /// <summary>Leaves the running level for the menu; its coins go with it.</summary>
    public static void LeaveLevel(Scene scene) => scene.LoadScene(scene.LoadedIndex);

    private UIButton? TopmostClose()
    {
        UIButton? top = null;
        int topAt = -1;
        bool collected = false;
        foreach (var close in closeButtons)
        {
            if (!close.IsLive || !close.Interactable) continue;
            if (!collected) _order.Collect(Scene);
            collected = true;
            int at = _order.UserInterface.IndexOf(close.Owner);
            if (at > topAt) (top, topAt) = (close, at);
        }
        return top;
    }

    private void OpenExitPanel()
    {
        if (exitPanel == null) return;
        exitPanel.SetActive(true);
        Manager.instance?.panelactivated_true_fun();
    }

    /// <summary>1 quits (the quit step runs and the save is complete); any other choice stays. Either way the panel closes.</summary>
    public void yes_no_btn(int choice)
    {
        if (choice == 1) Services.RequestQuit();
        exitPanel?.SetActive(false);
        Manager.instance?.panelactivated_false_fun();
    }
}
