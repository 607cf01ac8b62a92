namespace Phagefire.Tests.Game.economy;

/// <summary>The four upgrades, as the upgrade tests name them.</summary>
public enum Kind { CoinValue, Bonus, Power, FireRate }
