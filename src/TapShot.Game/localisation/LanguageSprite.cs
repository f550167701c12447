namespace Qel.Manager;

/// <summary>The pictures drawn with words in them, one of each per language.</summary>
public enum LanguageSprite
{
    Title = 0,
    UpgradeFail = 1,
    UpgradeSuccess = 2,
}
