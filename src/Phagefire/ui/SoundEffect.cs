namespace Phagefire;

/// <summary>The effects by their child index in the sound-effect bank.</summary>
public enum SoundEffect
{
    MainUI = 0,
    BackBtn = 1,
    BonusCoin = 2,
    DownUI = 3,
    Coin_Collector = 4,
    Virus1Destroy = 5,
    Bullet_Sound = 6,
    Virus2Destroy = 7,
    Claim_Challange_btn_Sound = 8,
}
