namespace Phagefire;

/// <summary>A drainer whose tendrils reach for the viruses around it.</summary>
public sealed class Assimilator : Drainer;
