namespace Phagefire.Platform;

/// <summary>A sound effect as data: layers mixed together, the mix scaled so its loudest sample is <see cref="Peak"/>.</summary>
public sealed record SoundRecipe(string Name, float Peak, params ToneLayer[] Layers);
