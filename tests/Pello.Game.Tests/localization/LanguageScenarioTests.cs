/*
 * Boots the whole game headless under a German device culture and checks which language shows at
 * two points: English on the title screen, German in the hub. The culture is global state, so the
 * test sets it before the boot and puts it back at the end.
 */
using System.Globalization;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Localization;

public class LanguageScenarioTests
{
    [Fact]
    public void A_new_player_on_a_german_device_sees_the_title_in_english_and_the_hub_in_german()
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        // Set before Boot, so the game starts with German as the device language.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var game = new HeadlessGame().Boot();
            Assert.True(game.RunUntil(() => game.Host.Find("PrePromptOk") is not null, 2f));
            // No profile yet when the title screen shows, so it speaks English.
            Assert.Equal("Never miss a gift",
                game.Host.FindAll<LocalizedText>().Single(t => t.key == "notification_preprompt_title").textComponent!.Value);

            Assert.True(game.PlayToHub());

            // No language is picked in this test, so de in the profile can only come from the
            // device culture.
            Assert.Equal(Language.de, App.m_PlayerProfile!._GameLanguage);
            Text caption = game.Host.Find("HubCanvas/LanguageButton/Caption")!.GetComponent<Text>()!;
            Assert.Equal("Sprache", caption.Value);
            Assert.Equal("de", TextServices.Language);
            Assert.Equal("de", caption.FontTheme);
        }
        finally
        {
            // In a finally, so a failed assertion does not leave German behind for later code; the
            // game is disposed just before this, still under de-DE.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
