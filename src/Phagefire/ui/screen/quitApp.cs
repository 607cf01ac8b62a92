using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The back key (Escape): it first closes an open panel, as a desktop player expects; otherwise it
/// leaves a running level (the scene reloads to the menu) or, on the menu, asks before quitting.
/// </summary>
public sealed class quitApp : Component
{
    public SceneObject? exitPanel;
    /// <summary>The buttons that close the panels the back key closes, topmost panel first; the first live one is pressed.</summary>
    public List<UIButton> closeFirst = new();

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(Key.Back)) return;
        foreach (var close in closeFirst)
        {
            if (!close.IsLive || !close.Interactable) continue;
            close.Click();
            return;
        }
        if (Manager.instance is { GameStarted: true }) Scene.LoadScene(Scene.LoadedIndex);
        else OpenExitPanel();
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
