using System.Numerics;

namespace Phagefire;

/// <summary>Where a spray group waits, how many pictures it has, how far they spread, their size and whether their bursts lengthen outwards.</summary>
public sealed record SprayLayout(Vector2 Origin, int Count, float Radius, float PictureSize, bool StaggeredBursts = true);
