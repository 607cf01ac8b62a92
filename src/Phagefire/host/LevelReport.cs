namespace Phagefire;

/// <summary>One finished level as the pilot saw it: its outcome, the boosters it picked up and the special viruses it met, by kind.</summary>
public sealed record LevelReport(int Level, bool Cleared, long Frames, int VirusesDestroyed,
    IReadOnlyDictionary<BoosterKind, int> BoostersPickedUp, IReadOnlyDictionary<SpecialVirusKind, int> SpecialVirusesMet)
{
    public override string ToString() =>
        $"level {Level}: {(Cleared ? "cleared" : "lost")} in {Frames} frames, {VirusesDestroyed} viruses destroyed, " +
        $"{BoostersPickedUp.Values.Sum()} boosters picked up{Kinds(BoostersPickedUp)}, " +
        $"{SpecialVirusesMet.Values.Sum()} special viruses met{Kinds(SpecialVirusesMet)}";

    private static string Kinds<T>(IReadOnlyDictionary<T, int> counts) where T : notnull
    {
        var seen = counts.Where(c => c.Value > 0).Select(c => $"{c.Key} {c.Value}").ToList();
        return seen.Count == 0 ? "" : $" ({string.Join(", ", seen)})";
    }
}
