using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The play field's frame: the camera rig that shakes, and the walls below and beside the field.</summary>
public static class FieldScene
{
    /// <summary>Builds the playing field: the shaking camera rig and the bottom and side walls.</summary>
    /// <returns>The camera rig: the camera and the spawn points hang under it.</returns>
    public static SceneObject Build(Scene scene, SceneWiring wiring)
    {
        // The camera hangs under the rig, so the shake moves the rig about the world origin.
        var rig = scene.CreateObject("Camera Rig");
        wiring.Wire(rig.Add<CameraShake>(), (m, shake) => m.cameraShake = shake);

        var bottom = Wall(scene, "bottom wall",
            new Vector2(0f, SceneValues.FieldValues.BottomWallTop - SceneValues.FieldValues.Thickness / 2f),
            new Vector2(2f * SceneValues.FieldValues.SideWallInner, SceneValues.FieldValues.Thickness));
        bottom.Add<downcollider>();

        float height = SceneValues.FieldValues.SideWallTop - SceneValues.FieldValues.SideWallBottom;
        float middle = (SceneValues.FieldValues.SideWallTop + SceneValues.FieldValues.SideWallBottom) / 2f;
        foreach (int side in new[] { -1, 1 })
        {
            var wall = Wall(scene, side < 0 ? "left wall" : "right wall",
                new Vector2(side * (SceneValues.FieldValues.SideWallInner + SceneValues.FieldValues.Thickness / 2f), middle),
                new Vector2(SceneValues.FieldValues.Thickness, height));
            wall.Add<LeftRightcollider>();
        }
        return rig;
    }

    private static SceneObject Wall(Scene scene, string name, Vector2 center, Vector2 size)
    {
        var wall = scene.CreateObject(name);
        wall.Position = new Vector3(center, 0f);
        wall.Add<BoxCollider>(c => c.Size = size);
        return wall;
    }
}
