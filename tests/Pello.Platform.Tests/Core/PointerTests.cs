/*
 * Checks which object receives pointer events and when a press and release count as a click. Setup
 * builds a small scene of overlapping click areas, the tests drive the pointer through the host,
 * and each Card component lists the events that reach it.
 */
using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.Tests.Core;

public class PointerTests
{
    /// <summary>
    /// Records the name of the event's target, which is the object that was hit, so a bubbled event
    /// shows the child's name and not the card's.
    /// </summary>
    private sealed class Card : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerClick(PointerEventData e) => Events.Add("click " + e.Target?.Name);
        public void OnPointerDown(PointerEventData e) => Events.Add("down " + e.Target?.Name);
        public void OnPointerUp(PointerEventData e) => Events.Add("up " + e.Target?.Name);
    }

    private static (Pello.Platform.Hosting.HeadlessHost, Card, Card) Setup()
    {
        var host = TestHost.Create(main: s =>
        {
            s.CreateObject("Cam").AddComponent<Camera>();
            var card = s.CreateObject("Card");
            card.AddComponent<Card>();
            // Icon has an area but no handler, so its events must climb to Card to be seen.
            new SceneObject("Icon", card).AddComponent<ClickArea>().Size = new Vector2(1, 1);
            var top = s.CreateObject("Cover");
            top.Transform.LocalPosition = new Vector3(3, 0, 0);
            top.AddComponent<Card>();
            var sprite = top.AddComponent<SpriteRenderer>();
            sprite.Size = new Vector2(2, 2);
            sprite.SortingOrder = 1;
            top.AddComponent<ClickArea>();
            // Shares the spot (3,0) with Cover, whose sprite has sorting order 1, so the two
            // compete for the same click.
            var under = new SceneObject("Under", card);
            under.Transform.LocalPosition = new Vector3(3, 0, 0);
            under.AddComponent<ClickArea>().Size = new Vector2(2, 2);
        });
        return (host, host.Find("Card")!.GetComponent<Card>()!, host.Find("Cover")!.GetComponent<Card>()!);
    }

    [Fact]
    public void EventsBubbleToTheNearestHandler_AndAClickNeedsTheReleaseOverIt()
    {
        var (host, card, _) = Setup();
        Assert.True(host.Click("Icon"));
        Assert.Equal(new[] { "down Icon", "up Icon", "click Icon" }, card.Events);

        card.Events.Clear();
        Assert.True(host.PointerDown("Icon"));
        host.Step();
        host.PointerUp(new Vector2(5, 5)); // released away from it
        host.Step();
        // The release still reaches the handler that took the press, with its target unchanged;
        // only the click is withheld.
        Assert.Equal(new[] { "down Icon", "up Icon" }, card.Events);
    }

    [Fact]
    public void TheTopmostAreaTakesTheClick()
    {
        var (host, card, cover) = Setup();
        Assert.True(host.Click("Under")); // the cover's sprite sorts above it at the same spot
        Assert.Empty(card.Events);
        Assert.Equal("click Cover", cover.Events[^1]);

        // An inactive cover no longer takes hits, so Under is reached and its event bubbles to
        // Card.
        cover.SceneObject.SetActive(false);
        host.Click("Under");
        Assert.Equal("click Under", card.Events[^1]);
    }
}
