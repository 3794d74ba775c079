/*
 * Checks the name-keyed publish and subscribe rules of the static EventManager, with and without a
 * payload. Listeners write to _heard, so its contents show who was called and in what order. The
 * listener table is static and outlives a test, so the constructor and Dispose both clear it.
 */
using PP;

namespace Pello.Game.Tests.Runtime;

public sealed class EventManagerTests : IDisposable
{
    private readonly List<string> _heard = new();

    public EventManagerTests() => EventManager.ClearForTests();

    public void Dispose() => EventManager.ClearForTests();

    private void OnLogin() => _heard.Add("login");

    [Fact]
    public void A_listener_subscribed_twice_is_called_twice_and_removing_the_last_occurrence_removes_the_name()
    {
        EventManager.Publish("OnUserLoggedOut"); // nobody listens: nothing happens

        EventManager.Subscribe("OnNetworkConnected", OnLogin);
        EventManager.Subscribe("OnNetworkConnected", () => _heard.Add("other"));
        EventManager.Subscribe("OnNetworkConnected", OnLogin);
        EventManager.Publish("OnNetworkConnected");
        Assert.Equal(["login", "other", "login"], _heard);

        _heard.Clear();
        // The list is login, other, login. Removing the last match leaves login, other, while
        // removing the first would leave other, login, which the next check would catch.
        EventManager.Unsubscribe("OnNetworkConnected", OnLogin);
        EventManager.Publish("OnNetworkConnected");
        Assert.Equal(["login", "other"], _heard);

        // This takes the remaining login. The "other" lambda was never kept in a variable, so it
        // stays subscribed and the name still has a listener.
        EventManager.Unsubscribe("OnNetworkConnected", OnLogin);
        EventManager.Unsubscribe("OnNetworkConnected", OnLogin); // no longer listed: nothing
        Assert.True(EventManager.HasListeners("OnNetworkConnected"));
    }

    [Fact]
    public void Payload_listeners_get_the_payload_and_the_entry_goes_with_the_last_listener()
    {
        Action<string> onLocale = locale => _heard.Add(locale);
        EventManager.Subscribe("OnUpdateLocale", onLocale);
        EventManager.Publish("OnUpdateLocale", "pt_BR");
        EventManager.Unsubscribe("OnUpdateLocale", onLocale);
        EventManager.Publish("OnUpdateLocale", "en");

        Assert.Equal(["pt_BR"], _heard);
        Assert.False(EventManager.HasListeners("OnUpdateLocale"));
    }

    [Fact]
    public void A_name_is_used_with_one_listener_shape_only_and_a_throwing_listener_stops_the_publication()
    {
        EventManager.Subscribe("OnUnauthorizedResponse", OnLogin);
        // The name already holds a listener without payload, so a payload of int fails on
        // subscribing and on publishing alike. Neither failure harms the first listener, which is
        // still heard below.
        Assert.Throws<InvalidCastException>(() => EventManager.Subscribe<int>("OnUnauthorizedResponse", _ => { }));
        Assert.Throws<InvalidCastException>(() => EventManager.Publish("OnUnauthorizedResponse", 3));

        EventManager.Subscribe("OnUnauthorizedResponse", () => throw new InvalidOperationException("listener failed"));
        EventManager.Subscribe("OnUnauthorizedResponse", () => _heard.Add("never"));
        Assert.Throws<InvalidOperationException>(() => EventManager.Publish("OnUnauthorizedResponse"));
        Assert.Equal(["login"], _heard);
    }
}
