namespace Phagefire;

/// <summary>A drainer with a fanged maw; it drains exactly as the assimilator does.</summary>
public sealed class devourer : Drainer;
