namespace Phagefire;

// The nine sound effects, each played by name through the sound-effect bank; the bank's children
// and their sources arrive with the settings screen, until then each effect is silent.
public sealed partial class Manager
{
    public void Sounds_Mng_Obj_MainUI() { }
    public void Sounds_Mng_Obj_BackBtn() { }
    public void Sounds_Mng_Obj_BonusCoin() { }
    public void Sounds_Mng_Obj_DownUI() { }
    public void Sounds_Mng_Obj_Coin_Collector() { }
    public void Sounds_Mng_Obj_Virus1Destroy() { }
    public void Sounds_Mng_Obj_Virus2Destroy() { }
    public void Sounds_Mng_Obj_Bullet_Sound() { }
    public void Sounds_Mng_Obj_Claim_Challange_btn_Sound() { }
}
