using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

// Big and giant viruses break into smaller copies when they die. The object name alone chooses
// the routine; the children's names choose the next split, down to leaves that count on the quota.
public sealed partial class Virus
{
    /// <summary>Every name that splits, and its routine.</summary>
    public static readonly IReadOnlyDictionary<string, Action<Virus>> SplitsByName = new Dictionary<string, Action<Virus>>(StringComparer.Ordinal)
    {
        ["gaint"] = v => v.GaintVirusDividedFourA(),
        ["gaint0"] = v => v.GaintVirusDividedOne(),
        ["gaint1"] = v => v.GaintVirusDividedOne(),
        ["gaint2"] = v => v.GaintVirusDividedFourAExtra(),
        ["gaint3"] = v => v.GaintVirusDividedTwo(),
        ["gvdt1"] = v => v.GaintVirusDividedThree(),
        ["gvdt1c1"] = v => v.GaintVirusDividedFour(),
        ["gvdt1c2"] = v => v.GaintVirusDividedFour(),
        ["gvdt2"] = v => v.GaintVirusDividedThreeA(),
        ["gvdt2c1"] = v => v.GaintVirusDividedFour(),
        ["gvdt2c2"] = v => v.GaintVirusDividedFour(),
        ["bvdt1"] = v => v.BigVirusDividedThree(),
        ["bvdt1c1"] = v => v.BigVirusDividedFour(),
        ["bvdt1c2"] = v => v.BigVirusDividedFour(),
        ["bvdt2"] = v => v.BigVirusDividedThreeA(),
        ["bvdt2c1"] = v => v.BigVirusDividedFour(),
        ["bvdt2c2"] = v => v.BigVirusDividedFour(),
        ["big0"] = v => v.BigVirusDividedOne(),
        ["big1"] = v => v.BigVirusDividedOne(),
        ["big2"] = v => v.BigVirusDividedFourAExtra(),
        ["big3"] = v => { v.BigVirusDividedTwo(); v.DropSplitBooster(); },
        ["big"] = v => v.BigVirusDividedFourA(),
        ["bsig2x"] = v => v.BigVirusDividedFourAExtra(),
        ["gaintE"] = v => v.GaintVirusDividedFourAExtra(),
    };

    /// <summary>The entry of the booster list that a dying "big3" always leaves.</summary>
    public const int Big3BoosterIndex = 2;

    private bool TrySplit()
    {
        if (!SplitsByName.TryGetValue(Owner.Name, out var split)) return false;
        split(this);
        return true;
    }

    // ---- giant viruses: the giant wave's draws ----

    /// <summary>Splits a dying "gaint" into two copies of the giant wave's first draw that keep their own names.</summary>
    public void GaintVirusDividedFourA() => PairSplit(Controller.vw3randing1, 0.25f, true, 0.16f, null, null);
    /// <summary>Splits a dying "gaint2" or "gaintE" into two copies of the giant wave's ninth draw, "lastChild1" and "lastChild2".</summary>
    public void GaintVirusDividedFourAExtra() => PairSplit(Controller.vw3randing9, 0.25f, true, 0.16f, "lastChild1", "lastChild2");
    /// <summary>Splits a dying "gaint3" into "gvdt1" and "gvdt2", the start of its split chain.</summary>
    public void GaintVirusDividedTwo() => PairSplit(Controller.vw3randing4, 0.3f, true, 0.26f, "gvdt1", "gvdt2");
    /// <summary>Splits a dying "gvdt1" into "gvdt1c1" and "gvdt1c2".</summary>
    public void GaintVirusDividedThree() => PairSplit(Controller.vw3randing4, 0.25f, true, 0.2f, "gvdt1c1", "gvdt1c2");
    /// <summary>Splits a dying "gvdt2" into "gvdt2c1" and "gvdt2c2".</summary>
    public void GaintVirusDividedThreeA() => PairSplit(Controller.vw3randing4, 0.25f, true, 0.2f, "gvdt2c1", "gvdt2c2");
    /// <summary>Splits the last step of a giant chain into "glastChild1" and "glastChild2", which split no further.</summary>
    public void GaintVirusDividedFour() => PairSplit(Controller.vw3randing4, 0.25f, true, 0.18f, "glastChild1", "glastChild2");
    /// <summary>Leaves one random virus of the level where a "gaint0" or "gaint1" died, with half its starting health.</summary>
    public void GaintVirusDividedOne() => SingleSplit(0.5f);

    // ---- big viruses: the draws of wave 2 once it has come, else of wave 1 ----

    private static bool AfterWave2 => Controller.virusWave == 3;
    private static int W1 => AfterWave2 ? Controller.vw2randing1 : Controller.vw1randing1;
    private static int W4 => AfterWave2 ? Controller.vw2randing4 : Controller.vw1randing4;
    private static int W5 => AfterWave2 ? Controller.vw2randing5 : Controller.vw1randing5;

    /// <summary>Splits a dying "big" into two copies of the wave's first draw that keep their own names.</summary>
    public void BigVirusDividedFourA() => PairSplit(W1, 0.25f, false, 0.14f, null, null);
    /// <summary>Splits a dying "big2" or "bsig2x" into two copies of the wave's fourth draw, "big2exc1" and "big2exc2".</summary>
    public void BigVirusDividedFourAExtra() => PairSplit(W4, 0.25f, false, 0.14f, "big2exc1", "big2exc2");
    /// <summary>Splits a dying "big3" into "bvdt1" and "bvdt2", the start of its split chain.</summary>
    public void BigVirusDividedTwo() => PairSplit(W5, 0.3f, true, 0.21f, "bvdt1", "bvdt2");
    /// <summary>Splits a dying "bvdt1" into "bvdt1c1" and "bvdt1c2".</summary>
    public void BigVirusDividedThree() => PairSplit(W5, 0.25f, true, 0.18f, "bvdt1c1", "bvdt1c2");
    /// <summary>Splits a dying "bvdt2" into "bvdt2c1" and "bvdt2c2".</summary>
    public void BigVirusDividedThreeA() => PairSplit(W5, 0.25f, true, 0.18f, "bvdt2c1", "bvdt2c2");
    /// <summary>Splits the last step of a big chain into "blastChild1" and "blastChild2", which split no further.</summary>
    public void BigVirusDividedFour() => PairSplit(W5, 0.25f, false, 0.14f, "blastChild1", "blastChild2");
    /// <summary>Leaves one random virus of the level where a "big0" or "big1" died, with four times its starting health.</summary>
    public void BigVirusDividedOne() => SingleSplit(4f);

    /// <summary>
    /// Two copies of <c>Viruses[template]</c>, <paramref name="side"/> to the right and to the left of
    /// the parent and a little higher, with half its starting health (at least 1); they rise and part.
    /// </summary>
    private void PairSplit(int template, float side, bool writeHealthhold, float scale, string? nameA, string? nameB)
    {
        var copyOf = Controller.Viruses[template];
        var at = Owner.Position;
        Owner.Position = new Vector3(at.X + side, at.Y + 0.1f, at.Z);
        var a = ChildVirus(Scene.Instantiate(copyOf, Owner.Position));
        Owner.Position = new Vector3(at.X - side, at.Y + 0.1f, at.Z);
        var b = ChildVirus(Scene.Instantiate(copyOf, Owner.Position));

        float childHealth = healthhold <= 2f ? 1f : healthhold * 0.5f;
        SetUpChild(a, nameA, childHealth, writeHealthhold, scale);
        SetUpChild(b, nameB, childHealth, writeHealthhold, scale);
        a.moveRight = true;
        b.moveRight = false;
    }

    private static void SetUpChild(Virus child, string? name, float health, bool writeHealthhold, float scale)
    {
        child.health = health;
        if (writeHealthhold) child.healthhold = health;
        child.Owner.LocalScale = new Vector3(scale);
        if (name != null) child.Owner.Name = name;
        child.y_direction_down = true;
    }

    /// <summary>One copy of a random template of the level at the parent, with its starting health times <paramref name="factor"/>.</summary>
    private void SingleSplit(float factor)
    {
        var templates = Controller.Viruses;
        var child = ChildVirus(Scene.Instantiate(templates[Random.Range(0, templates.Count)], Owner.Position));
        child.health = healthhold * factor;
        child.Owner.LocalScale = new Vector3(0.16f);
        child.y_direction_down = true;
        child.moveRight = true;
    }

    private static Virus ChildVirus(SceneObject copy) =>
        copy.GetComponent<Virus>() ?? throw new InvalidOperationException($"Virus template '{copy.Name}' has no Virus component.");

    /// <summary>A "big3" always leaves the third booster where it ended up; it needs three booster templates.</summary>
    private void DropSplitBooster()
    {
        var boosters = Controller.boosters;
        if (boosters.Count > Big3BoosterIndex) DropBooster(boosters[Big3BoosterIndex]);
    }
}
