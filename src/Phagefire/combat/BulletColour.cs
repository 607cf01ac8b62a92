namespace Phagefire;

/// <summary>The three bullet sets: the ship's own blue set, and the red and yellow sets every ship shares.</summary>
public enum BulletColour { Blue, Red, Yellow }
