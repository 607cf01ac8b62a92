using Phagefire.Platform;

namespace Phagefire;

/// <summary>The network clock's object. It comes after the controller, whose panel flag it may set at creation.</summary>
public static class TimeScene
{
    public static TimeManager Build(Scene scene, SceneObject? instructPanel) =>
        scene.CreateObject("TimeManager").Add<TimeManager>(t =>
        {
            t.format = SceneValues.TimeManagerValues.format;
            t.instruct_panel = instructPanel;
        });
}
