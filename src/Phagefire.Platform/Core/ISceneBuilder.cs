namespace Phagefire.Platform;

/// <summary>Lays out one scene: every object, component and scene-set value. Run on each load.</summary>
public interface ISceneBuilder
{
    /// <summary>Makes the scene's objects in <paramref name="scene"/>; their creation steps run once it returns.</summary>
    void Build(Scene scene);
}
