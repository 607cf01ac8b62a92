namespace Phagefire.Platform;

/// <summary>Lays out one scene: every object, component and editor value. Run on each load.</summary>
public interface ISceneBuilder
{
    void Build(Scene scene);
}
