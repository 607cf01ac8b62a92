namespace Phagefire.Platform;

/// <summary>A component whose look moves on by itself each frame (animators, particles).</summary>
internal interface IAnimated
{
    void Advance(float deltaTime);
}
