using Phagefire.Platform;

namespace Phagefire;

/// <summary>Finds the scene's buttons by name, for bindings made once the whole scene is built.</summary>
public static class SceneButtons
{
    public static Dictionary<string, UIButton> ByName(Scene scene)
    {
        var byName = new Dictionary<string, UIButton>();
        foreach (var button in scene.ComponentsOf<UIButton>())
            if (!button.Owner.IsRemoved) byName.TryAdd(button.Owner.Name, button);
        return byName;
    }

    /// <summary>The save notice's button: only a launch that found the save unreadable has it.</summary>
    public const string SaveProblemOk = "save problem ok";

    /// <summary>
    /// The button of that name. A name the scene lacks is a fault of the scene, so it stops the build,
    /// except for <see cref="SaveProblemOk"/>, which gives null when there is no notice.
    /// </summary>
    public static UIButton? Named(Dictionary<string, UIButton> buttons, string name)
    {
        if (buttons.TryGetValue(name, out var button)) return button;
        if (name == SaveProblemOk) return null;
        throw new InvalidOperationException($"The scene has no button named \"{name}\".");
    }
}
