using Phagefire.Platform;

namespace Phagefire;

/// <summary>On the exchange panel: every opening, whichever control opened it, starts from an empty selection.</summary>
public sealed class ExchangePanel : Component
{
    protected override void OnEnabled() => Manager.instance?.getcoins();
}
