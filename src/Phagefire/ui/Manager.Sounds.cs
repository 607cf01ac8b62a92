namespace Phagefire;

// The nine sound effects, each played through its child of the sound-effect bank. A source that is
// switched off is stopped instead, so muting also silences an effect already sounding.
public sealed partial class Manager
{
    public static void Sounds_Mng_Obj_MainUI() => PlayEffect(SoundEffect.MainUI);
    public static void Sounds_Mng_Obj_BackBtn() => PlayEffect(SoundEffect.BackBtn);
    public static void Sounds_Mng_Obj_BonusCoin() => PlayEffect(SoundEffect.BonusCoin);
    public static void Sounds_Mng_Obj_DownUI() => PlayEffect(SoundEffect.DownUI);
    public static void Sounds_Mng_Obj_Coin_Collector() => PlayEffect(SoundEffect.Coin_Collector);
    public static void Sounds_Mng_Obj_Virus1Destroy() => PlayEffect(SoundEffect.Virus1Destroy);
    public static void Sounds_Mng_Obj_Virus2Destroy() => PlayEffect(SoundEffect.Virus2Destroy);
    public static void Sounds_Mng_Obj_Bullet_Sound() => PlayEffect(SoundEffect.Bullet_Sound);
    public static void Sounds_Mng_Obj_Claim_Challange_btn_Sound() => PlayEffect(SoundEffect.Claim_Challange_btn_Sound);

    /// <summary>Plays an effect from its start (cutting off the same effect still sounding), or stops it while its source is off.</summary>
    public static void PlayEffect(SoundEffect effect)
    {
        if (soundScript.instance?.Source(effect) is not { } source) return;
        if (source.Enabled) source.Play();
        else source.Stop();
    }
}
