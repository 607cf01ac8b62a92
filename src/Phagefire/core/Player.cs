using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The ship follows the finger while a level runs, asks to fire every frame, and is hit by viruses.</summary>
public sealed class Player : Component
{
    public const float LimitX = 2.4f;
    public const float LimitY = 4.7f;

    public Camera? cam;
    /// <summary>The current touch in world units.</summary>
    public Vector2 touchpos;
    /// <summary>The grab offset: finger minus ship, taken when a touch begins.</summary>
    public float delta_x, delta_y;
    /// <summary>Multiplies the grab offset on every move.</summary>
    public float speed = 1f;
    /// <summary>Height above the ship's centre at which shots appear.</summary>
    public float offset_y_Bullet;
    /// <summary>World units a second the ship flies with the arrow keys or a pad's stick.</summary>
    public float keySpeed;

    protected override void OnFrame()
    {
        var manager = Manager.instance;
        if (manager == null) return;
        // While a level is flown, the direction keys are the ship's, not the menu focus's.
        bool flying = manager.GameStarted && !manager.levelend;
        Scene.Focus.Steering = flying;
        if (Input.TouchCount > 0 && manager.GameStarted) Drag(Input.GetTouch(0));
        else if (flying && !Scene.Focus.PanelOpen) Fly(Input.Steer);
        manager.BulletSpawn();
    }

    /// <summary>The keys and the stick move the ship at one steady speed, within the bounds a drag keeps to.</summary>
    private void Fly(Vector2 steer)
    {
        if (steer == Vector2.Zero) return;
        var ship = Owner.Position;
        var moved = new Vector2(ship.X, ship.Y) + steer * keySpeed * Time.DeltaTime;
        Owner.Position = new Vector3(Math.Clamp(moved.X, -LimitX, LimitX), Math.Clamp(moved.Y, -LimitY, LimitY), ship.Z);
    }

    private void Drag(Touch touch)
    {
        var camera = cam ?? Scene.MainCamera;
        if (camera == null) return;
        var world = camera.ScreenToWorld(touch.Position);
        touchpos = new Vector2(world.X, world.Y);
        var ship = Owner.Position;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                delta_x = touchpos.X - ship.X;
                delta_y = touchpos.Y - ship.Y;
                break;
            case TouchPhase.Moved:
                delta_x *= speed;
                delta_y *= speed;
                Owner.Position = new Vector3(touchpos.X - delta_x, touchpos.Y - delta_y, 0f);
                var placed = Owner.Position;
                Owner.Position = new Vector3(Math.Clamp(placed.X, -LimitX, LimitX), Math.Clamp(placed.Y, -LimitY, LimitY), placed.Z);
                break;
        }
    }

    protected override void OnContactBegin(Collider other)
    {
        if (other.Owner.Tag != Tags.Virus) return;
        var manager = Manager.instance;
        if (manager == null || manager.alive) return;
        if (!manager.levelend)
        {
            ScatterBoosters(manager, other.Owner.Position);
            manager.Revive_on();
            manager.levelend = true;
        }
        Services.Log.Log("activated");
    }

    private void ScatterBoosters(Manager manager, Vector3 at)
    {
        if (manager.boosters.Count == 0) return;
        var random = Services.Random;
        for (int i = 0; i < 5; i++)
        {
            var template = manager.boosters[random.Range(0, manager.boosters.Count)];
            var offset = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), 0f);
            Scene.Instantiate(template, at + offset);
        }
    }
}
