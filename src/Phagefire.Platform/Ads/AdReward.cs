namespace Phagefire.Platform;

/// <summary>What an SDK says a watched rewarded video is worth; the game decides the real benefit itself.</summary>
public readonly record struct AdReward(string Type, double Amount);
