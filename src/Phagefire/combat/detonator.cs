namespace Phagefire;

/// <summary>A virus that breaks a drainer's hold on it as soon as it is alone or away from the drainer.</summary>
public sealed class detonator : LinkDropper
{
    protected override void OnFrame() => KeepOrDrop();
}
