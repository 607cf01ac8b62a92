using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The demo pilot. Before every frame it decides where the finger is, through the same input path
/// as the mouse: it buys ship upgrades with what it has earned (and hearts with diamonds when it
/// has none left), starts each level with a drag,
/// keeps the ship under the most threatening virus or a falling pick-up while steering clear of
/// contact (and of stalkers and jumpers), presses the revive offer when a video is ready and the
/// level-end collect, closes the "While you were away" notice and the pause, and starts again after every reload.
/// </summary>
public sealed class Autopilot
{
    private const float ShipY = -3.3f;
    private const float MaxFingerSpeed = 14f;  // world units per second
    private const float SettleSeconds = 1.8f;  // the glide into place before the next start

    private readonly Scene _scene;
    private readonly Queue<PilotInput> _plan = new();
    private readonly SubtreeSearch _search = new();
    private readonly PilotTally _tally = new();
    private Manager? _manager;
    private double _loadedAt;
    private Vector2 _finger;
    private bool _fingerDown;
    private int _levelAtStart;
    private long _frameAtStart;
    private bool _reported;

    private readonly PilotHangar _hangar;

    /// <summary>Flies the ship of <paramref name="scene"/>; it also visits the ship screen between levels.</summary>
    public Autopilot(Scene scene) => (_scene, _hangar) = (scene, new PilotHangar(scene, Tap));

    /// <summary>Called with each level's outcome as its level-end panel opens.</summary>
    public event Action<LevelReport>? LevelEnded;

    /// <summary>The pilot is on the menu with no hearts left: it cannot start another level.</summary>
    public bool OutOfHearts { get; private set; }

    /// <summary>Plays the next input of the plan before the frame, or plans the next move from what the scene shows.</summary>
    public void BeforeFrame()
    {
        var m = Manager.instance;
        if (m == null) return;
        if (m != _manager) OnNewScene(m);
        if (_plan.Count > 0) { _plan.Dequeue().FeedTo(_scene.Input); return; }
        if (_scene.Paused) { Resume(); return; }

        if (m.GameStarted && !m.levelend) _tally.Watch(_scene);
        if (m.level_com_panel is { ActiveInHierarchy: true }) { ReportOnce(); PressCollect(m); return; }
        if (m.revive_panel is { ActiveInHierarchy: true }) { PressRevive(m); return; }
        if (m.away_panel is { ActiveInHierarchy: true }) { PressFirst(m.away_panel); return; }
        if (!m.GameStarted) { if (!_hangar.Visit(m) && !Shop(m) && !BuyHearts(m)) StartLevel(m); return; }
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

    /// <summary>
    /// Out of hearts, the pilot trades a diamond for more through the heart panel, as a player
    /// would, and closes the panel again. False when there is nothing to do.
    /// </summary>
    private bool BuyHearts(Manager m)
    {
        if (m.heart_panel == null) return false;
        var store = _scene.Services.Store;
        bool open = m.heart_panel.ActiveSelf;
        if (store.GetInt(SavedKeys.heart) >= 1 || store.GetInt(SavedKeys.diamonds) < 1)
        {
            if (!open) return false;
            if (_search.Named(m.heart_panel, HeartUi.CloseName) is { } close) Tap(close);
            return true;
        }
        if (m.anypanelactivated && !open) return false;
        if (_scene.Time.UnscaledTime - _loadedAt < SettleSeconds) return true;
        if (!open)
        {
            if (_scene.FindByName(HeartUi.OpenerBadgeName)?.Parent is not { } opener) return false;
            Tap(opener);
        }
        else if (m.refill_btn is { } refill) Tap(refill.Owner);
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
        int power = store.GetInt(FirePowerPrice[m.finalplaneno]), rate = store.GetInt(FireRatePrice[m.finalplaneno]);
        bool powerAffordable = power > 0 && power <= coins, rateAffordable = rate > 0 && rate <= coins;
        // At the same price, fire power first.
        string? pick = powerAffordable && (!rateAffordable || power <= rate) ? UpgradeUi.PowerBuy
            : rateAffordable ? UpgradeUi.FireRateBuy : null;
        return pick == null ? null : _search.Named(m.upgrade_ship, pick);
    }

    private static readonly PerShip FirePowerPrice = new(SavedKeys.firepower);
    private static readonly PerShip FireRatePrice = new(SavedKeys.fireratepower);

    private void Wait(int frames)
    {
        for (int i = 0; i < frames; i++) _plan.Enqueue(PilotInput.Nothing);
    }

    private void OnNewScene(Manager m)
    {
        _purchases = 0;
        _manager = m;
        _loadedAt = _scene.Time.UnscaledTime;
        _plan.Clear();
        _tally.Forget();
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
        _tally.Reset();
        // After ten lost levels in a row a drag no longer starts one; the space key still does.
        if (store.GetInt(SavedKeys.userlost) > 9)
        {
            _plan.Enqueue(PilotInput.Press(Key.Space));
            _plan.Enqueue(PilotInput.Nothing);
            _finger = new Vector2(m.player.Position.X, ShipY);
            return;
        }
        // Press on the ship and pull the finger up well past the start distance.
        var from = Screen(m.player.Position);
        _fingerDown = true;
        _plan.Enqueue(PilotInput.Down(from));
        for (int i = 1; i <= 4; i++) _plan.Enqueue(PilotInput.Down(from + new Vector2(0f, 60f * i)));
        _finger = new Vector2(m.player.Position.X, World(from + new Vector2(0f, 240f)).Y);
    }

    // The ship keeps the offset the finger had when it touched down (a start by key leaves one),
    // so the finger aims that far from where the ship should be.
    private void Steer(Manager m)
    {
        if (m.player?.GetComponent<Player>() is not { } control) return;
        var shipX = m.player.Position.X;
        var target = new Vector2(BestX(shipX), ShipY) + new Vector2(control.delta_x, control.delta_y);
        float step = MaxFingerSpeed * MathF.Max(_scene.Time.UnscaledDeltaTime, 1e-3f);
        var toward = target - _finger;
        _finger += toward.Length() <= step ? toward : Vector2.Normalize(toward) * step;
        _scene.Input.FeedPointerDown(Screen(new Vector3(_finger, 0f)));
        _fingerDown = true;
    }

    /// <summary>
    /// The column to fly in: under the lowest virus, or under a pick-up about to cross the ship's
    /// height, unless flying there would meet a virus on its way down. Each virus's path is run
    /// forward for a short while and checked against where the ship would be on its way to each
    /// candidate column; stalkers are given a wide berth and jumpers are expected in the middle.
    /// </summary>
    private float BestX(float shipX)
    {
        var viruses = _scene.FindAllWithTag(Tags.Virus, _found);
        if (viruses.Count == 0) return shipX;
        var lowest = viruses[0];
        foreach (var v in viruses) if (v.Position.Y < lowest.Position.Y) lowest = v;
        var ship = new Vector2(shipX, ShipY);
        while (_courses.Count < viruses.Count) _courses.Add(new VirusCourse());
        for (int i = 0; i < viruses.Count; i++)
        {
            PilotForecast.Virus(viruses[i], ship, _courses[i]);
            if (_courses[i].Near) _near.Add(_courses[i]);
        }
        bool seeking = NextPickUp(out float pickUpX);

        float bestX = shipX, bestScore = float.NegativeInfinity;
        for (float x = -Player.LimitX; x <= Player.LimitX + 1e-3f; x += 0.15f)
        {
            float score = seeking
                ? -MathF.Abs(x - pickUpX) * PickUpPull
                : -MathF.Abs(x - lowest.Position.X) * 0.5f;
            score -= MathF.Abs(x - shipX) * 0.1f;
            // Only the steps near the ship's height can meet it; the rest of the field costs nothing here.
            foreach (var course in _near)
            {
                float reach = course.Reach;
                for (int k = course.NearFrom; k <= course.NearTo; k++)
                {
                    float t = (k + 1) * PilotForecast.Step;
                    float atX = shipX + Math.Clamp(x - shipX, -MaxFingerSpeed * t, MaxFingerSpeed * t);
                    var gap = course.Path[k] - new Vector2(atX, ShipY);
                    if (gap.LengthSquared() < reach * reach) { score -= 100f / (t + 0.1f); break; }
                }
            }
            if (score > bestScore) { bestScore = score; bestX = x; }
        }
        _found.Clear();
        _near.Clear();
        return bestX;
    }

    /// <summary>Pulls harder than the lowest virus does, but never outweighs a forecast contact.</summary>
    private const float PickUpPull = 2f;

    /// <summary>The soonest useful pick-up to cross the ship's height, and where it will.</summary>
    private bool NextPickUp(out float x)
    {
        x = 0f;
        float soonest = float.PositiveInfinity;
        foreach (var obj in _scene.FindAllWithTag(Tags.Booster, _pickUps))
        {
            if (obj.GetComponent<booster>() is not { negative_booster: false } pickUp || obj.Position.Y < ShipY - 0.3f) continue;
            if (PilotForecast.Booster(pickUp, ShipY, out float crossX, out float seconds) && seconds < soonest)
                (soonest, x) = (seconds, crossX);
        }
        _pickUps.Clear();
        return soonest < float.PositiveInfinity;
    }

    private readonly List<VirusCourse> _courses = new();
    private readonly List<VirusCourse> _near = new();
    private readonly List<SceneObject> _found = new();
    private readonly List<SceneObject> _pickUps = new();

    private void ReportOnce()
    {
        if (_reported) return;
        _reported = true;
        bool cleared = _scene.Services.Store.GetInt(SavedKeys.level) > _levelAtStart;
        LevelEnded?.Invoke(_tally.Report(_levelAtStart, cleared, _scene.Time.FrameCount - _frameAtStart));
    }

    private void PressCollect(Manager m)
    {
        var offer = m.levelcom_coinsdouble_text?.Owner.Parent;
        if (_search.FirstPressable(m.level_com_panel!, except: offer) is { } collect) Tap(collect.Owner);
    }

    private void PressRevive(Manager m)
    {
        if (adsmanager._instance is not { RewardedAdLoaded: true }) return;
        if (_search.FirstPressable(m.revive_panel!) is { } watch) Tap(watch.Owner);
    }

    // A pause (the window lost the focus) is undone with its Resume button, as a player would.
    private void Resume()
    {
        if (_scene.FindByName(PauseUi.ResumeName) is { ActiveInHierarchy: true } resume) Tap(resume);
    }

    /// <summary>A notice read and closed with its only button, as a player would.</summary>
    private void PressFirst(SceneObject panel)
    {
        if (_scene.Time.UnscaledTime - _loadedAt < SettleSeconds) return;
        if (_search.FirstPressable(panel) is { } button) Tap(button.Owner);
    }

    private void Tap(SceneObject button)
    {
        var at = Screen(button.Position);
        if (_fingerDown) _plan.Enqueue(PilotInput.Up);
        _plan.Enqueue(PilotInput.Down(at));
        _plan.Enqueue(PilotInput.Up);
        // Give the press time to take effect before looking again.
        Wait(20);
        _fingerDown = false;
    }

    private Vector2 Screen(Vector3 world) => _scene.MainCamera!.WorldToScreen(world);
    private Vector3 World(Vector2 screen) => _scene.MainCamera!.ScreenToWorld(screen);
}
