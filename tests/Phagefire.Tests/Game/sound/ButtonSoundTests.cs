/*
 * Presses buttons by running their bound operations directly and checks which effects the audio
 * log gains. EffectsOfPressing launches a scene, notes the length of the log, presses once and
 * returns the effect clips added since. One test goes through the scene's buttons looking for
 * silent ones, the other names the exact sound expected of chosen buttons.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Game.sound;

public class ButtonSoundTests
{
    /// <summary>
    /// Used to filter the log, so that music starting during a press does not count as a button's
    /// sound.
    /// </summary>
    private static readonly HashSet<string> EffectClips = EffectSounds.InBankOrder.Select(r => r.Name).ToHashSet();

    /// <summary>
    /// The enum value serves as an index, so SoundEffect must keep the same order as InBankOrder.
    /// </summary>
    private static string Clip(SoundEffect effect) => EffectSounds.InBankOrder[(int)effect].Name;

    // Each button is pressed in a scene of its own, so no press changes what the next one finds.
    // The operations run as a press runs them, whether or not the button's panel is open.
    private static List<string> EffectsOfPressing(string buttonName)
    {
        using var game = SoundStage.Launch();
        game.Store.SetInt(SavedKeys.bonuscoins, 5);
        var button = SoundStage.Named(game, buttonName).GetComponent<UIButton>()!;
        // Switching the sound off silences its own click; the press under test switches it back on.
        if (buttonName == SettingsUi.SoundName) Press(button);
        int before = game.Audio.Played.Count;
        Press(button);
        return game.Audio.Played.Skip(before).Where(EffectClips.Contains).ToList();
    }

    private static void Press(UIButton button)
    {
        // Runs over a copy, so an operation that changes the button's bindings does not disturb
        // the loop.
        foreach (var op in button.Bound.ToArray()) op();
    }

    [Fact]
    public void Every_button_of_the_scene_sounds_when_pressed()
    {
        List<string> names;
        using (var game = SoundStage.Launch())
            names = game.Scene.ComponentsOf<UIButton>().Where(b => !b.Owner.IsRemoved).Select(b => b.Owner.Name).Distinct().ToList();
        // Guards against an empty or partial list, with which the search for silent buttons would
        // pass without testing the ship tiles.
        Assert.Contains(ShipScreenUi.TileName(0), names);
        // Gathers the silent buttons first, so a failure names them together and not just the
        // first.
        var silent = names.Where(name => EffectsOfPressing(name).Count == 0).ToList();
        Assert.True(silent.Count == 0, "Silent buttons: " + string.Join(", ", silent));
    }

    /// <summary>
    /// Single also fails when a press plays two effects, so a button bound to a second sound is
    /// caught here.
    /// </summary>
    [Theory]
    [InlineData(ShipScreenUi.OpenName, SoundEffect.MainUI)]
    [InlineData(ShipScreenUi.NextName, SoundEffect.MainUI)]
    [InlineData(ShipScreenUi.BackName, SoundEffect.MainUI)]
    [InlineData(ShipScreenUi.SelectName, SoundEffect.MainUI)]
    [InlineData(ShipScreenUi.TryName, SoundEffect.MainUI)]
    [InlineData(ShipScreenUi.BuyName, SoundEffect.MainUI)]
    [InlineData("ship tile 3", SoundEffect.MainUI)]
    [InlineData(ShipScreenUi.CloseName, SoundEffect.BackBtn)]
    [InlineData(ShopUi.CloseName, SoundEffect.BackBtn)]
    [InlineData(SettingsUi.CloseName, SoundEffect.DownUI)]
    [InlineData(ShopUi.ExchangeName, SoundEffect.BonusCoin)]
    [InlineData(LoginUi.ClaimName, SoundEffect.Claim_Challange_btn_Sound)]
    [InlineData("day 2", SoundEffect.Claim_Challange_btn_Sound)]
    [InlineData("hearts counter", SoundEffect.MainUI)]
    [InlineData(BonusPotUi.PotName, SoundEffect.BonusCoin)]
    public void The_hangar_clicks_as_the_other_screens_do_and_each_kind_of_step_has_its_sound(string button, SoundEffect expected) =>
        Assert.Equal(Clip(expected), Assert.Single(EffectsOfPressing(button)));
}
