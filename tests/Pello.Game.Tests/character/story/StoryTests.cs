/*
 * Boots the headless game to the hub, loads the story scene and plays it through with clicks. One
 * tap completes the first page's running text, then StoryNext is clicked once for each page until
 * the menu scene is active again. StoryNext is absent while the text runs, so each click has to
 * wait for it.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Character.Story;

public sealed class StoryTests
{
    [Fact]
    public void A_tap_shows_the_page_whole_and_five_continues_end_the_story_in_the_hub()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHub());
        // Posted to the main thread, so the scene change runs within the engine's own stepping.
        game.Host.Engine.MainThread.Post(() => TransitionController.Instance!.LoadScene(StorySceneBuilder.Name, true, null));
        Assert.True(game.RunUntil(() => game.Host.Find("StoryCanvas") is not null, 5f));
        Assert.True(game.RunUntil(() => game.Host.Find("Transition/Fade") is null, 5f));
        var story = game.Host.FindAll<StoryIntroduction>().Single();
        Text speech = story._SpeechText!;
        string first = LocalizationManager.Instance.GetLocalizedValue("story_page_1");

        game.Host.Step(5);
        Assert.True(story._TextAnimator!.IsRunning);
        Assert.Null(game.Host.Find("StoryNext"));
        Assert.True(game.Host.Click("Background"));
        Assert.False(story._TextAnimator.IsRunning);
        Assert.Equal(first, speech.Value);
        Assert.True(game.RunUntil(() => game.Host.Find("StoryNext") is not null, 1f));

        for (int page = 1; page <= StoryIntroduction.Pages; page++)
        {
            // Page 1 was completed by the tap above; later pages get up to 10 seconds for their
            // text to play out untouched.
            Assert.True(game.RunUntil(() => game.Host.Find("StoryNext") is not null, 10f), $"page {page}");
            Assert.True(game.Host.Find("Expression" + page) is not null);
            Assert.True(game.Host.Click("StoryNext"));
        }
        Assert.Equal(1, ServiceRoot.Current.Preferences!.GetInt(StoryIntroduction.SeenStoryKey));
        Assert.True(game.RunUntil(() => game.ActiveScene == Config.Scenes.menuScene, 10f));
    }
}
