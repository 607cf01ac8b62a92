using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The wall above the top of the field that takes away bullets which missed.</summary>
public static class BulletWall
{
    /// <summary>Builds the wall above the field that removes bullets flying off it.</summary>
    public static SceneObject Build(Scene scene)
    {
        var wall = scene.CreateObject("bullet wall");
        wall.Position = new Vector3(0f, SceneValues.BulletWallValues.Y, 0f);
        wall.Add<BoxCollider>(c => c.Size = SceneValues.BulletWallValues.Size);
        wall.Add<BulletDestroy>();
        return wall;
    }
}
