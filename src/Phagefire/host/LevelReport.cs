namespace Phagefire;

/// <summary>One finished level as the pilot saw it.</summary>
public sealed record LevelReport(int Level, bool Cleared, long Frames, int VirusesDestroyed)
{
    public override string ToString() =>
        $"level {Level}: {(Cleared ? "cleared" : "lost")} in {Frames} frames, {VirusesDestroyed} viruses destroyed";
}
