/*
 * Tests the game selector and the casual game order on hand-built scene objects, without booting
 * the game. The Selector helper wires up a whole selector while its object is inactive and then
 * activates it; a test then calls SetupGameSelector and reads the result from the public fields.
 * The category opened last is static on GameSelector, so it outlives any one selector object.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.RemoteConfig;

namespace Pello.Game.Tests.Hub.Selector;

public class SelectorTests
{
    /// <summary>
    /// VodadazOzada_Vire is the game paired with the Kitchen card. In the last case LilypadJump has
    /// no card, so it is logged and passed over, and the cards end in the order they were created:
    /// Kitchen, then FrogSling.
    /// </summary>
    [Theory]
    [InlineData(new[] { Enums.MainGames.FrogSling, Enums.MainGames.VodadazOzada_Vire }, "FrogSling Kitchen", false)]
    [InlineData(new[] { Enums.MainGames.VodadazOzada_Vire, Enums.MainGames.FrogSling }, "Kitchen FrogSling", false)]
    [InlineData(new[] { Enums.MainGames.LilypadJump, Enums.MainGames.FrogSling }, "Kitchen FrogSling", true)]
    public void TheCasualGames_FollowTheRemoteOrder(Enums.MainGames[] order, string shown, bool logsMissing)
    {
        using var host = new ToolkitHost();
        RemoteConfigValues.MainGameOrder = order.ToList();
        SceneObject list = host.Scene.CreateObject("Casual");
        // The list stays inactive until its cards are assigned and the remote order is set,
        // because the sorting has to happen on activation: nothing else is called before the
        // check.
        list.SetActive(false);
        RectTransform kitchen = Ui.CreateChild(list, "Kitchen");
        RectTransform frog = Ui.CreateChild(list, "FrogSling");
        list.AddComponent<CasualGameOrder>()._MainCasualGames = [kitchen, frog];

        list.SetActive(true);

        Assert.Equal(shown, string.Join(' ', list.Children.Select(c => c.Name)));
        // Checked in both directions: an order whose games all have cards must not log the
        // message.
        Assert.Equal(logsMissing, host.Logs.Lines.Any(l => l.Contains("Game LilypadJump not found in _MainCasualGames mapping.")));
    }

    [Fact]
    public void TheSelector_OpensTheFirstTimeOnCasualGames_ThenOnTheCategoryOpenedLast()
    {
        using var host = new ToolkitHost();
        GameSelector first = Selector(host);
        // With nothing remembered yet, PreviouslyOpened falls back to the casual games at tab
        // index 0.
        first.SetupGameSelector(Enums.GameCategories.PreviouslyOpened);
        Assert.Equal(0, first._Navigation!.prevIndex);
        Assert.True(first.kitchenGamesElements.content!.ActiveSelf);
        // The number is a category and not a tab index: 3 is remembered as CozyGames, whose tab is
        // index 2.
        first.SetupGameSelector(3);
        // The first selector is destroyed so that the second can learn the category from the
        // static field alone.
        first.SceneObject.Destroy();

        GameSelector second = Selector(host);
        second.SetupGameSelector(Enums.GameCategories.PreviouslyOpened);
        Assert.Equal(Enums.GameCategories.CozyGames, GameSelector._Category);
        Assert.Equal(2, second._Navigation!.prevIndex);
        Assert.True(second.cozyGamesElements.content!.ActiveSelf);
        Assert.False(second.kitchenGamesElements.content!.ActiveSelf);
        // The scroll view must be pointed at the open category's list, or dragging would move a
        // hidden one.
        Assert.Same(second.cozyGamesElements.content!.GetComponent<RectTransform>(), second._Scroll!.Content);
    }

    [Theory]
    [InlineData(Language.en, false)]
    [InlineData(Language.de, true)]
    [InlineData(Language.ja, true)]
    public void TheWordGames_ShowTheEnglishWordsNote_InEveryLanguageButEnglish(Language language, bool shown)
    {
        using var host = new ToolkitHost();
        // The language is set before the selector is built and set up, so the note is decided with
        // it already in force.
        LocalizationManager.Instance.currentLanguage = language;
        GameSelector selector = Selector(host);

        selector.SetupGameSelector(Enums.GameCategories.WordGames);

        Assert.Equal(shown, selector._EnglishWordDescription!.ActiveSelf);
    }

    [Fact]
    public void TheBackButton_StopsAnsweringAtTheFirstTap_AndClosesTheSelector()
    {
        using var host = new ToolkitHost();
        GameSelector selector = Selector(host);
        selector.SetupGameSelector(Enums.GameCategories.WordGames);

        // Invoking the event skips hit testing, so this covers the handler hooked up when the
        // selector was activated, not whether a tap reaches the button.
        selector._Back!.OnClick.Invoke();

        // Once the button stops being interactable, a second tap cannot close the selector or log
        // the event again; Assert.Single below demands exactly one such event.
        Assert.False(selector._Back.Interactable);
        Assert.False(selector.SceneObject.ActiveSelf);
        Assert.Single(host.Scope.Backend.Events, e => e.Name == "game_selector_back" && Equals(e.Parameters["type"], "WordGames"));
    }

    /// <summary>
    /// Builds a selector with its references filled in before activation, so code that runs on
    /// activation finds none of these missing. A field that such code starts to need must be
    /// assigned above the final SetActive.
    /// </summary>
    private static GameSelector Selector(ToolkitHost host)
    {
        SceneObject obj = Ui.CreateChild(host.Scene.CreateObject("Canvas").AddComponent<Canvas>().SceneObject, "Selector").Stretch().SceneObject;
        obj.SetActive(false);
        var selector = obj.AddComponent<GameSelector>();
        selector._Scroll = obj.AddComponent<ScrollRect>();
        selector._TitleText = Ui.CreateChild(obj, "Title").SceneObject.AddComponent<Text>();
        selector._EnglishWordDescription = Ui.CreateChild(obj, "English").SceneObject;
        Image back = Ui.CreateChild(obj, "Back", new System.Numerics.Vector2(100, 100)).SceneObject.AddComponent<Image>();
        back.RaycastTarget = true;
        selector._Back = back.SceneObject.AddComponent<Button>();
        selector._Navigation = Ui.CreateChild(obj, "Tabs").SceneObject.AddComponent<TabController>();
        // One tab for each of the four element groups below. Tabs are found by index, so their
        // order matters: casual is 0 and cozy is 2.
        for (int i = 0; i < 4; i++) selector._Navigation._Tabs.Add(Ui.CreateChild(obj, "Tab" + i).SceneObject.AddComponent<Button>());
        selector.kitchenGamesElements = Elements(obj, "casual");
        selector.wordGamesElements = Elements(obj, "word");
        selector.cozyGamesElements = Elements(obj, "cozy");
        selector.moreGamesElements = Elements(obj, "more");
        obj.SetActive(true);
        return selector;
    }

    private static GameSelector.GameElements Elements(SceneObject parent, string name) => new()
    {
        title = "selector_" + name,
        content = Ui.CreateChild(parent, name).SceneObject,
        titleContent = Ui.CreateChild(parent, name + "Header").SceneObject,
    };
}
