using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The wall above the top of the field that takes away bullets which missed.</summary>
public static class BulletWall
{
    public static class BulletWallValues
    {
        /// <summary>Above where viruses enter (up to about 6), so shots can still meet them there.</summary>
        public const float Y = 7f;
        /// <summary>Wide enough to catch the outer bullets of the widest fan.</summary>
        public static readonly Vector2 Size = new(30f, 1f);
    }

    public static SceneObject Build(Scene scene)
    {
        var wall = scene.CreateObject("bullet wall");
        wall.Position = new Vector3(0f, BulletWallValues.Y, 0f);
        wall.Add<BoxCollider>(c => c.Size = BulletWallValues.Size);
        wall.Add<BulletDestroy>();
        return wall;
    }
}
