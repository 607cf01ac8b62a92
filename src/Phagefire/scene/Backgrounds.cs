using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Four layouts of the play field's background; each load shows one, picked at random, under a
/// faint glow whose colour is drawn anew at each load.
/// </summary>
public static class Backgrounds
{
    /// <summary>Builds the field's background variants, one of them shown at random, and their glow.</summary>
    public static void Build(Scene scene)
    {
        var holder = scene.CreateObject("backgrounds");
        var variants = SceneValues.FieldValues.BackgroundSeeds.Select(seed =>
        {
            var field = scene.CreateObject("background " + seed, holder);
            field.Add<SpriteRenderer>(r => { r.Sprite = BackgroundArt.Field(seed); r.SortOrder = SceneValues.FieldValues.BackgroundSortOrder; });
            return field;
        }).ToArray();
        holder.Add<RandBG>(r => r.allBG = variants);

        // Its own material, so the random colour reaches the glow and nothing else.
        var glow = scene.CreateObject("background glow", holder);
        glow.Position = new Vector3(SceneValues.FieldValues.GlowPlace, 0f);
        glow.Add<SpriteRenderer>(r =>
        {
            r.Sprite = BackgroundArt.Glow;
            r.SortOrder = SceneValues.FieldValues.GlowSortOrder;
            r.SharedMaterial = new Material("background glow", Color.White);
        });
        glow.Add<ColorChanging>();
    }
}
