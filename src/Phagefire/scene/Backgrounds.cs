using Phagefire.Platform;

namespace Phagefire;

/// <summary>Four layouts of the play field's background; each load shows one, picked at random.</summary>
public static class Backgrounds
{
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
    }
}
