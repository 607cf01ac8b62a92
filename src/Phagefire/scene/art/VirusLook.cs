using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// One virus picture in three layers drawn back to front: the coat (spikes, fibres, legs), the body
/// (membrane or capsid) and the core (genome, capsid inside), each with its own slow spin; plus the
/// area that bullets hit and where the health number sits.
/// </summary>
public sealed record VirusLook(string Name, Sprite Coat, Sprite Body, Sprite Core,
    float CoatSpin, float BodySpin, float CoreSpin, VirusHitArea Hit, Vector2 TextAt, float TextSize)
{
    /// <summary>How much the coat swells and shrinks, for the shapes that do not spin.</summary>
    public float CoatPulse { get; init; }
}
