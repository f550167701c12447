/*
 * Checks that the HUD's figures keep one font in Japanese and Russian, while the gun's name takes
 * the font for the language.
 */
using Qel.Scenes;
using Qel.Ui;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Scenes;

public sealed class HudFaceTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese)]
    [InlineData(SystemLanguage.Russian)]
    public void The_HUD_shows_its_figures_in_the_rounded_face_and_its_names_in_the_languages_own(int language)
    {
        using var game = new ShippedGameScene(language: language);
        game.Step(120);
        var hud = UiConnect.instance!;

        Assert.All(new[] { hud.goldText, hud.gemText, hud.stageNumText, hud.stageLevelText, hud.enemyHpText },
            text => Assert.Equal(GameFonts.KoreanLatin, text.Font?.Path));
        // Both languages tested share this one font, so a single expected path serves both cases.
        Assert.Equal(GameFonts.JapaneseCyrillic, hud.gunName.Font?.Path);
    }
}
