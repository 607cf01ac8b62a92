namespace Phagefire.Platform;

/// <summary>One running tween, configured fluently right after it is made.</summary>
public sealed class Tween
{
    public Tween Delay(float seconds) => this;
    /// <summary>Easing by its name: linear, spring, easeInBack, easeOutBack, easeOutExpo (the default), ...</summary>
    public Tween Ease(string name) => this;
    /// <summary>Repeats <paramref name="count"/> more times (−1: for ever).</summary>
    public Tween Loop(LoopType type, int count = -1) => this;
    public Tween OnComplete(Action operation) => this;
    public bool IsDone => true;
    public void Kill() { }
}
