using Phagefire.Platform;

namespace Phagefire;

/// <summary>One segment of the lucky wheel and its prize.</summary>
public sealed class wheelgivencoins : Component
{
    public int givencoins;
    public int givenlife;
    public int givendiamonds;
}
