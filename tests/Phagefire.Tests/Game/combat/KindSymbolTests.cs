using Phagefire.Platform;

namespace Phagefire.Tests.Game.combat;

/// <summary>
/// Every booster kind and every special virus kind must be told from the others of its family by
/// its symbol alone, for players who cannot tell its colour: drawn in greys, each pair differs in
/// at least a tenth of the pixels either picture covers.
/// </summary>
public class KindSymbolTests
{
    private const int Size = 160;
    // A grey step a player sees; two hues of the same lightness are the same grey.
    private const float Visible = 0.1f;
    private const float LeastShare = 0.1f;

    public static TheoryData<string> Families() => new() { "boosters", "special viruses" };

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_kind_differs_from_every_other_of_its_family_in_grey(string family)
    {
        var pictures = family == "boosters"
            ? Enum.GetValues<BoosterKind>().ToDictionary(k => k.ToString(), k => GreyRaster.Render([BoosterArt.Icon(k)], 0.5f, Size))
            : Enum.GetValues<SpecialVirusKind>().ToDictionary(k => k.ToString(), k => GreyRaster.Render(OnBody(k), 2.7f, Size));
        var tooAlike = new List<string>();
        var names = pictures.Keys.ToArray();
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
            {
                float share = DifferingShare(pictures[names[i]], pictures[names[j]]);
                if (share < LeastShare) tooAlike.Add($"{names[i]} and {names[j]}: {share:P1}");
            }
        Assert.True(names.Length >= 6, $"only {names.Length} kinds");
        Assert.True(tooAlike.Count == 0, "too alike in grey: " + string.Join("; ", tooAlike));
    }

    [Fact]
    public void The_check_sees_a_kind_that_differs_only_by_colour()
    {
        // The same capsule in other colours of the same lightness would pass a colour check and must fail this one.
        var icon = BoosterArt.Icon(BoosterKind.FireRate);
        var recoloured = new Sprite("recoloured", icon.Shapes.Select(s => s with { Fill = SameLightness(s.Fill) }).ToArray());
        float share = DifferingShare(GreyRaster.Render([icon], 0.5f, Size), GreyRaster.Render([recoloured], 0.5f, Size));
        Assert.True(share < LeastShare, $"{share:P1}");
    }

    // A violet, green or whatever hue of the colour's lightness.
    private static Color SameLightness(Color c)
    {
        float l = 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
        return new Color(l, l, l, c.A);
    }

    // A special kind as it flies: a plain virus of the first set under the kind's mark.
    private static Sprite[] OnBody(SpecialVirusKind kind)
    {
        var look = VirusArt.Look(0, 0);
        return [look.Coat, look.Body, look.Core, SpecialVirusArt.Mark(kind)];
    }

    /// <summary>The share of the pixels either picture covers where their greys differ visibly (or only one covers).</summary>
    private static float DifferingShare(float[] a, float[] b)
    {
        int covered = 0, differing = 0;
        for (int i = 0; i < a.Length; i++)
        {
            bool inA = !float.IsNaN(a[i]), inB = !float.IsNaN(b[i]);
            if (!inA && !inB) continue;
            covered++;
            if (inA != inB || MathF.Abs(a[i] - b[i]) > Visible) differing++;
        }
        return covered == 0 ? 0f : differing / (float)covered;
    }
}
