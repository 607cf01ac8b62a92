namespace Phagefire;

// The nine sound effects, each played through its child of the sound-effect bank. A source that is
// switched off is stopped instead, so muting also silences an effect already sounding.
public sealed partial class Manager
{
    /// <summary>Plays the sound of a main menu button.</summary>
    public static void Sounds_Mng_Obj_MainUI() => PlayEffect(SoundEffect.MainUI);
    /// <summary>Plays the sound of a back button.</summary>
    public static void Sounds_Mng_Obj_BackBtn() => PlayEffect(SoundEffect.BackBtn);
    /// <summary>Plays the sound of the bonus coins.</summary>
    public static void Sounds_Mng_Obj_BonusCoin() => PlayEffect(SoundEffect.BonusCoin);
    /// <summary>Plays the sound of a panel coming down.</summary>
    public static void Sounds_Mng_Obj_DownUI() => PlayEffect(SoundEffect.DownUI);
    /// <summary>Plays the sound of a coin reaching its counter.</summary>
    public static void Sounds_Mng_Obj_Coin_Collector() => PlayEffect(SoundEffect.Coin_Collector);
    /// <summary>Plays the first virus burst sound.</summary>
    public static void Sounds_Mng_Obj_Virus1Destroy() => PlayEffect(SoundEffect.Virus1Destroy);
    /// <summary>Plays the second virus burst sound.</summary>
    public static void Sounds_Mng_Obj_Virus2Destroy() => PlayEffect(SoundEffect.Virus2Destroy);
    /// <summary>Plays the sound of a shot.</summary>
    public static void Sounds_Mng_Obj_Bullet_Sound() => PlayEffect(SoundEffect.Bullet_Sound);
    /// <summary>Plays the sound of a claimed challenge.</summary>
    public static void Sounds_Mng_Obj_Claim_Challange_btn_Sound() => PlayEffect(SoundEffect.Claim_Challange_btn_Sound);

    /// <summary>Plays an effect from its start (cutting off the same effect still sounding), or stops it while its source is off.</summary>
    public static void PlayEffect(SoundEffect effect)
    {
        if (soundScript.instance?.Source(effect) is not { } source) return;
        if (source.Enabled) source.Play();
        else source.Stop();
    }
}
