using Phagefire.Platform;

namespace Phagefire;

// Falling boosters: their templates, the flags of the powers that are running, the timer bars and
// the slow booster's grip on every virus.
public sealed partial class Manager
{
    /// <summary>Seconds a power lasts after its last pick-up.</summary>
    public const float BoosterSeconds = 6f;
    /// <summary>Every virus's speed when the slow booster runs out.</summary>
    public const float AfterSlowSpeed = 2.3f;

    /// <summary>Booster pick-up templates: drops pick one at random, a "big3" always leaves entry 2.</summary>
    public List<Template> boosters = new();
    /// <summary>The slow booster is running: viruses crawl.</summary>
    public bool weaken;
    /// <summary>The helper booster is running: the helper ship fires red beside the ship.</summary>
    public bool helper;
    /// <summary>The timer bar of each booster kind, at the kind's index.</summary>
    public List<SceneObject> boosterbars = new();
    /// <summary>The helper ship; level flow hides its first child when a level ends.</summary>
    public SceneObject? helpership;
    /// <summary>The coin booster is running: every bullet hit places a coin.</summary>
    public bool coinbooster;
    /// <summary>The fire-power booster is running: hits take 10 more health.</summary>
    public bool power;

    private readonly List<SceneObject> _slowedViruses = new();

    /// <summary>The slow pick-up: every virus on the field crawls.</summary>
    public void weaken_fun() => SetEveryVirusSpeed(Virus.WeakenedSpeed);

    /// <summary>The slow bar ran out: every virus on the field moves again, a little faster than new ones.</summary>
    public void weaken_Over_fun() => SetEveryVirusSpeed(AfterSlowSpeed);

    private void SetEveryVirusSpeed(float speed)
    {
        foreach (var obj in Scene.FindAllWithTag(Tags.Virus, _slowedViruses))
            if (obj.GetComponent<Virus>() is { } virus) virus.speed = speed;
        _slowedViruses.Clear();
    }

    /// <summary>Shows the timer bar of a kind at its full time; a running bar starts over.</summary>
    public void StartBoosterBar(BoosterKind kind)
    {
        int index = (int)kind;
        if (index >= boosterbars.Count) return;
        var bar = boosterbars[index];
        bar.SetActive(true);
        if (bar.GetComponent<BoosterEnd>() is { } end) end.counter = BoosterSeconds;
    }
}
