namespace Qel.Manager;

/// <summary>Resource directories; the game looks their paths up in ConfigManager.pahts.</summary>
public enum ResourcePathType
{
    GameStage = 0,
    Config = 1,
    Gun = 2,
    Buy = 3,
    BuySkill = 4,
    GameGun = 5,
    GameBullet = 6,
    GameMonster = 7,
    GameBoss = 8,
    GameSkin = 9,
    GameSummonFriend = 10,
    GameSummonPet = 11,
    Sound = 12,
    Ui = 13,
    Font = 14,
}
