using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The play field's frame: the camera rig that shakes, and the walls below and beside the field.</summary>
public static class FieldScene
{
    public static class FieldValues
    {
        /// <summary>
        /// Top of the bottom wall: low enough that even a giant has left the screen (y −5) when it
        /// touches, so the lift of 11 puts it just above the top.
        /// </summary>
        public const float BottomWallTop = -6f;
        /// <summary>Inner side of the side walls: past the widest zigzag (limits ±2.6 plus a giant's reach).</summary>
        public const float SideWallInner = 3.5f;
        public const float Thickness = 1f;
        /// <summary>The side walls reach from below the bottom wall to well above the spawn points.</summary>
        public const float SideWallBottom = -8f, SideWallTop = 8f;
    }

    /// <returns>The camera rig: the camera and the spawn points hang under it.</returns>
    public static SceneObject Build(Scene scene, SceneWiring wiring)
    {
        // The camera hangs under the rig, so the shake moves the rig about the world origin.
        var rig = scene.CreateObject("Camera Rig");
        wiring.Wire(rig.Add<CameraShake>(), (m, shake) => m.cameraShake = shake);

        var bottom = Wall(scene, "bottom wall",
            new Vector2(0f, FieldValues.BottomWallTop - FieldValues.Thickness / 2f),
            new Vector2(2f * FieldValues.SideWallInner, FieldValues.Thickness));
        bottom.Add<downcollider>();

        float height = FieldValues.SideWallTop - FieldValues.SideWallBottom;
        float middle = (FieldValues.SideWallTop + FieldValues.SideWallBottom) / 2f;
        foreach (int side in new[] { -1, 1 })
        {
            var wall = Wall(scene, side < 0 ? "left wall" : "right wall",
                new Vector2(side * (FieldValues.SideWallInner + FieldValues.Thickness / 2f), middle),
                new Vector2(FieldValues.Thickness, height));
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
