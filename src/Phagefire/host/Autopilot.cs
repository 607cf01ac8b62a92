using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The demo pilot. Before every frame it decides where the finger is, through the same input path
/// as the mouse: it buys ship upgrades with what it has earned, starts each level with a drag,
/// keeps the ship under the most threatening virus
/// while steering clear of contact, presses the revive offer when a video is ready and the
/// level-end collect, and starts again after every reload.
/// </summary>
public sealed class Autopilot
{
    private const float ShipY = -3.3f;
    private const float MaxFingerSpeed = 14f;  // world units per second
    private const float SettleSeconds = 1.8f;  // the glide into place before the next start

    private readonly Scene _scene;
    private readonly Queue<Action<InputState>> _plan = new();
    private readonly HashSet<SceneObject> _viruses = new();
    private Manager? _manager;
    private double _loadedAt;
    private Vector2 _finger;
    private bool _fingerDown;
    private int _levelAtStart;
    private long _frameAtStart;
    private int _destroyed;
    private bool _reported;

    public Autopilot(Scene scene) => _scene = scene;

    /// <summary>Called with each level's outcome as its level-end panel opens.</summary>
    public event Action<LevelReport>? LevelEnded;

    /// <summary>The pilot is on the menu with no hearts left: it cannot start another level.</summary>
    public bool OutOfHearts { get; private set; }

    public void BeforeFrame()
    {
        var m = Manager.instance;
        if (m == null) return;
        if (m != _manager) OnNewScene(m);
        if (_plan.Count > 0) { _plan.Dequeue()(_scene.Input); return; }

        CountDestroyed(m);
        if (m.level_com_panel is { ActiveInHierarchy: true }) { ReportOnce(m); PressCollect(m); return; }
        if (m.revive_panel is { ActiveInHierarchy: true }) { PressRevive(m); return; }
        if (!m.GameStarted) { if (!Shop(m)) StartLevel(m); return; }
        if (!m.levelend) Steer(m);
    }

    /// <summary>
    /// Between levels the pilot spends its coins on the ship in play, the cheaper of fire power and
    /// fire rate first, through the ship tab and the buy buttons. False when there is nothing to do.
    /// </summary>
    private bool Shop(Manager m)
    {
        if (m.upgrade_ship == null || m.ship_image == null || m.anypanelactivated) return false;
        if (_scene.Time.UnscaledTime - _loadedAt < SettleSeconds) return true;
        bool open = m.upgrade_ship.ActiveSelf;
        var buy = _purchases < MaxPurchasesPerVisit ? AffordableUpgrade(m) : null;
        if (buy == null)
        {
            if (!open) return false;
            Tap(m.ship_image.Owner);
            Wait(90);   // the ship glides back down before the next start
            return true;
        }
        if (!open)
        {
            Tap(m.ship_image.Owner);
            Wait(70);
            return true;
        }
        Tap(buy);
        _purchases++;
        return true;
    }

    private const int MaxPurchasesPerVisit = 4;
    private int _purchases;
    private int? _startingCoins;

    private SceneObject? AffordableUpgrade(Manager m)
    {
        var store = _scene.Services.Store;
        // Only what the pilot has earned is spent: the balance it found stays.
        _startingCoins ??= store.GetInt(SavedKeys.coins);
        int coins = store.GetInt(SavedKeys.coins) - _startingCoins.Value;
        int ship = m.finalplaneno;
        var choices = new[]
        {
            (name: UpgradeUi.PowerBuy, price: store.GetInt(SavedKeys.firepower(ship))),
            (name: UpgradeUi.FireRateBuy, price: store.GetInt(SavedKeys.fireratepower(ship))),
        };
        var pick = choices.Where(c => c.price > 0 && c.price <= coins).OrderBy(c => c.price).FirstOrDefault();
        if (pick.name == null) return null;
        return m.upgrade_ship!.SelfAndDescendants().FirstOrDefault(o => o.Name == pick.name);
    }

    private void Wait(int frames)
    {
        for (int i = 0; i < frames; i++) _plan.Enqueue(_ => { });
    }

    private void OnNewScene(Manager m)
    {
        _purchases = 0;
        _manager = m;
        _loadedAt = _scene.Time.UnscaledTime;
        _plan.Clear();
        _viruses.Clear();
        _reported = false;
        if (_fingerDown) { _scene.Input.FeedPointerUp(); _fingerDown = false; }
    }

    private void StartLevel(Manager m)
    {
        if (m.anypanelactivated || m.player == null || _scene.Time.UnscaledTime - _loadedAt < SettleSeconds) return;
        var store = _scene.Services.Store;
        OutOfHearts = store.GetInt(SavedKeys.heart) < 1;
        if (OutOfHearts) return;
        _levelAtStart = store.GetInt(SavedKeys.level);
        _frameAtStart = _scene.Time.FrameCount;
        _destroyed = 0;
        // After ten lost levels in a row a drag no longer starts one; the space key still does.
        if (store.GetInt(SavedKeys.userlost) > 9)
        {
            _plan.Enqueue(input => input.FeedKey(Key.Space));
            _plan.Enqueue(_ => { });
            _finger = new Vector2(m.player.Position.X, ShipY);
            return;
        }
        // Press on the ship and pull the finger up well past the start distance.
        var from = Screen(m.player.Position);
        _fingerDown = true;
        _plan.Enqueue(input => input.FeedPointerDown(from));
        for (int i = 1; i <= 4; i++)
        {
            var at = from + new Vector2(0f, 60f * i);
            _plan.Enqueue(input => input.FeedPointerDown(at));
        }
        _finger = new Vector2(m.player.Position.X, World(from + new Vector2(0f, 240f)).Y);
    }

    private void Steer(Manager m)
    {
        var target = new Vector2(BestX(m), ShipY);
        float step = MaxFingerSpeed * MathF.Max(_scene.Time.UnscaledDeltaTime, 1e-3f);
        var toward = target - _finger;
        _finger += toward.Length() <= step ? toward : Vector2.Normalize(toward) * step;
        _scene.Input.FeedPointerDown(Screen(new Vector3(_finger, 0f)));
        _fingerDown = true;
    }

    /// <summary>
    /// The column to fly in: under the lowest virus, unless flying there would meet a virus on its
    /// way down. Each virus's zigzag is run forward for a short while and checked against where the
    /// ship would be on its way to each candidate column.
    /// </summary>
    private float BestX(Manager m)
    {
        var viruses = _scene.FindAllWithTag("virus", _found);
        if (viruses.Count == 0) return _finger.X;
        var lowest = viruses[0];
        foreach (var v in viruses) if (v.Position.Y < lowest.Position.Y) lowest = v;
        // Forecast buffers are kept from frame to frame: the pilot runs every frame of long runs.
        while (_paths.Count < viruses.Count) _paths.Add((new Vector2[ForecastSteps], 0f));
        for (int i = 0; i < viruses.Count; i++) _paths[i] = (_paths[i].path, Forecast(viruses[i], _paths[i].path));

        float bestX = _finger.X, bestScore = float.NegativeInfinity;
        for (float x = -Player.LimitX; x <= Player.LimitX + 1e-3f; x += 0.15f)
        {
            float score = -MathF.Abs(x - lowest.Position.X) * 0.5f - MathF.Abs(x - _finger.X) * 0.1f;
            for (int p = 0; p < viruses.Count; p++)
            {
                var (path, reach) = _paths[p];
                for (int k = 0; k < ForecastSteps; k++)
                {
                    float t = (k + 1) * ForecastStep;
                    float shipX = _finger.X + Math.Clamp(x - _finger.X, -MaxFingerSpeed * t, MaxFingerSpeed * t);
                    var gap = path[k] - new Vector2(shipX, ShipY);
                    if (gap.LengthSquared() < reach * reach) { score -= 100f / (t + 0.1f); break; }
                }
            }
            if (score > bestScore) { bestScore = score; bestX = x; }
        }
        return bestX;
    }

    private const int ForecastSteps = 24;
    private const float ForecastStep = 0.05f;
    private readonly List<(Vector2[] path, float reach)> _paths = new();
    private readonly List<SceneObject> _found = new();

    /// <summary>Writes where the virus will be over the next steps into <paramref name="path"/>; returns how close is too close.</summary>
    private static float Forecast(SceneObject virus, Vector2[] path)
    {
        var at = new Vector2(virus.Position.X, virus.Position.Y);
        float reach = (virus.GetComponent<CircleCollider>()?.WorldRadius ?? 0.4f) + SceneValues.PlayerValues.HitRadius + 0.25f;
        if (virus.GetComponent<Virus>() is not { } v)
        {
            Array.Fill(path, at);
            return reach;
        }
        bool right = v.moveRight;
        float dy = v.y_direction_down ? -v.y_offset : v.y_offset;
        for (int k = 0; k < ForecastSteps; k++)
        {
            var heading = new Vector2(right ? v.x_offset : -v.x_offset, dy);
            if (heading != Vector2.Zero) at += Vector2.Normalize(heading) * v.speed * ForecastStep;
            if (right && at.X >= v.DESIRED_MAX_X_COMPONENT) right = false;
            else if (!right && at.X <= v.DESIRED_MIN_X_COMPONENT) right = true;
            path[k] = at;
        }
        return reach;
    }

    private void CountDestroyed(Manager m)
    {
        if (!m.GameStarted || m.levelend) return;
        _viruses.RemoveWhere(v =>
        {
            if (!v.IsRemoved) return false;
            _destroyed++;
            return true;
        });
        foreach (var v in _scene.FindAllWithTag("virus", _found)) _viruses.Add(v);
    }

    private void ReportOnce(Manager m)
    {
        if (_reported) return;
        _reported = true;
        bool cleared = _scene.Services.Store.GetInt(SavedKeys.level) > _levelAtStart;
        LevelEnded?.Invoke(new LevelReport(_levelAtStart, cleared, _scene.Time.FrameCount - _frameAtStart, _destroyed));
    }

    private void PressCollect(Manager m)
    {
        var offer = m.levelcom_coinsdouble_text?.Owner.Parent;
        var collect = m.level_com_panel!.SelfAndDescendants()
            .Select(o => o.GetComponent<UIButton>())
            .FirstOrDefault(b => b is { IsLive: true, Interactable: true } && b.Owner != offer);
        if (collect != null) Tap(collect.Owner);
    }

    private void PressRevive(Manager m)
    {
        if (adsmanager._instance is not { RewardedAdLoaded: true }) return;
        var watch = m.revive_panel!.SelfAndDescendants().Select(o => o.GetComponent<UIButton>()).FirstOrDefault(b => b is { IsLive: true, Interactable: true });
        if (watch != null) Tap(watch.Owner);
    }

    private void Tap(SceneObject button)
    {
        var at = Screen(button.Position);
        if (_fingerDown) _plan.Enqueue(input => input.FeedPointerUp());
        _plan.Enqueue(input => input.FeedPointerDown(at));
        _plan.Enqueue(input => input.FeedPointerUp());
        // Give the press time to take effect before looking again.
        for (int i = 0; i < 20; i++) _plan.Enqueue(_ => { });
        _fingerDown = false;
    }

    private Vector2 Screen(Vector3 world) => _scene.MainCamera!.WorldToScreen(world);
    private Vector3 World(Vector2 screen) => _scene.MainCamera!.ScreenToWorld(screen);
}
