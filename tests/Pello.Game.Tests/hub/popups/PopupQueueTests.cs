/*
 * Checks the order, fade, scaling and cleanup of the popup queue. Requests go in through
 * PopupRig.Do, either straight to the queue or through the registry. A popup takes the screen, the
 * others wait, and switching the shown object off is what tells the queue to clean up and bring on
 * the next. When the queue runs empty, the shared popup parent hides after a short delay. Loading,
 * cleanup and hiding take frames, so the tests step the host before they check.
 */
using Pello.Platform.Core;

namespace Pello.Game.Tests.Hub.Popups;

public class PopupQueueTests
{
    private static AssetReference Ref(string key) => new(key);

    [Fact]
    public void PopupsShowOneAtATime_FirstInFirstOut_TheFadeStaysUpBetweenFadedPopups_AndTheParentHidesAfterTheLast()
    {
        using var rig = new PopupRig();
        var shown = new List<string>();
        SceneObject scenePopup = rig.ScenePopup("C");
        // All three requests arrive in one action, so the first takes the screen and the other two
        // wait; WaitingCount leaves out the popup on screen and reads 2.
        rig.Do(() =>
        {
            rig.Queue.ShowPopupFromTemplate(Ref("test/a"), true, 0.8f, -1f, p => shown.Add(p!.Name), false);
            rig.Queue.ShowPopupFromTemplate(Ref("test/b"), true, 0.6f, -1f, p => shown.Add(p!.Name), false);
            rig.Queue.ShowPopup(scenePopup, false, 0.8f, false, -1f);
        });
        Assert.Equal(["A"], shown);
        Assert.Equal(2, rig.Queue.WaitingCount);
        Assert.Equal(0.8f, rig.Fade.Alpha, 3);
        SceneObject a = rig.Parent.FindChild("A")!;
        Assert.True(a.ActiveInHierarchy);

        // Disabling the object is the whole close signal. Within three frames the queue destroys
        // A, releases its template load and shows B.
        a.SetActive(false);
        rig.Host.Step(3);
        Assert.Equal(["A", "B"], shown);
        Assert.True(a.IsDestroyed);
        Assert.Equal(0, rig.Holders("test/a"));
        // Never a frame without the fade between two faded popups; it moves to the next popup's own amount.
        Assert.True(rig.Fade.SceneObject.ActiveInHierarchy);
        Assert.Equal(0.6f, rig.Fade.Alpha, 3);

        rig.Parent.FindChild("B")!.SetActive(false);
        rig.Host.Step(3);
        Assert.True(scenePopup.ActiveInHierarchy);
        // C asked for no fade, so its 0.8 amount is not used and the fade left from B runs out;
        // the wait gives it time to finish.
        rig.Host.StepSeconds(0.6f);
        Assert.False(rig.Fade.SceneObject.ActiveSelf);
        Assert.True(rig.Parent.ActiveSelf, "the parent stays while a popup shows");

        scenePopup.SetActive(false);
        // The parent hides a short delay after the last popup, so the step must be longer than
        // that delay.
        rig.Host.StepSeconds(0.2f);
        Assert.True(scenePopup.IsDestroyed, "a scene popup that was no template ends destroyed");
        Assert.False(rig.Parent.ActiveSelf);
        Assert.False(rig.Queue.IsPopupActive());
    }

    [Fact]
    public void ARequestEqualToAWaitingOneIsRefused_ButOneLikeThePopupOnScreenIsQueued_AndTheOpenersNeverCollide()
    {
        using var rig = new PopupRig();
        var reference = Ref("test/a");
        var results = new List<string?>();
        // The same reference and the same delegate are reused on purpose: requests only count as
        // equal when their parts match, and a new lambda for each call would make them differ.
        Action<SceneObject?> callback = p => results.Add(p?.Name);
        rig.Do(() => rig.Queue.ShowPopupFromTemplate(reference, true, 0.8f, -1f, callback, false));
        // The popup on screen was made by reference and its record says so: the same request again is queued...
        rig.Do(() => rig.Queue.ShowPopupFromTemplate(reference, true, 0.8f, -1f, callback, false));
        // ...and a third equals the waiting one: refused, told with none.
        rig.Do(() => rig.Queue.ShowPopupFromTemplate(reference, true, 0.8f, -1f, callback, false));
        Assert.Equal(["A", null], results);
        Assert.Equal(1, rig.Queue.WaitingCount);

        // Through the registry each request carries its own wrapper, so both are shown in turn.
        var other = Ref("test/b");
        var names = new List<string>();
        Action<SceneObject?> fill = p => names.Add(p!.Name);
        rig.Do(() =>
        {
            rig.Registry.OpenPopupByTemplate(other, true, 0.8f, -1f, fill, false);
            rig.Registry.OpenPopupByTemplate(other, true, 0.8f, -1f, fill, false);
        });
        // One waiting "test/a" plus two "test/b" make 3. The three closes below bring up the
        // second A, then B, then B again, which stays on screen at the end.
        Assert.Equal(3, rig.Queue.WaitingCount);
        for (int i = 0; i < 3; i++) rig.CloseCurrent();
        Assert.Equal(["A", null, "A"], results);
        Assert.Equal(["B", "B"], names);
    }

    /// <summary>
    /// A scaler of 0.5 replaces the starting match of 0.25 while the popup shows. With -1 the match
    /// is left alone, and in both cases it reads 0.25 after the close.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0.25f)]
    public void AScalerValueChangesTheMatchWhileThePopupShows_AndTheOldValueComesBack(float scaler, float whileShown)
    {
        using var rig = new PopupRig();
        rig.Queue._CanvasScaler!.MatchWidthOrHeight = 0.25f;
        rig.Do(() => rig.Queue.ShowPopupFromTemplate(Ref("test/a"), true, 0.8f, scaler, null, false));
        Assert.Equal(whileShown, rig.Queue._CanvasScaler.MatchWidthOrHeight);
        rig.Parent.FindChild("A")!.SetActive(false);
        rig.Host.Step(3);
        Assert.Equal(0.25f, rig.Queue._CanvasScaler.MatchWidthOrHeight);
    }

    [Fact]
    public void WhileATemplateStillLoads_NothingIsOnScreen_AndAScenePopupWaitsItsTurn()
    {
        // Background loading is needed because the gated loader blocks its thread. On the main
        // thread it would stall the very frames this test steps.
        using var rig = new PopupRig(loadInBackground: true);
        using var gate = new ManualResetEventSlim(false);
        var loader = new GatedTemplateLoader(gate);
        rig.Store.RegisterLoader(loader);
        SceneObject scenePopup = rig.ScenePopup("Scene");
        rig.Do(() =>
        {
            rig.Queue.ShowPopupFromTemplate(Ref("test/a"), true, 0.8f, -1f, null, false);
            rig.Queue.ShowPopup(scenePopup, true, 0.8f, true, -1f);
        });
        Assert.False(rig.Queue.IsPopupActive());
        Assert.False(scenePopup.ActiveSelf);
        // The record being loaded has left the waiting list but is not yet active, so the count of
        // 1 is the scene popup alone.
        Assert.Equal(1, rig.Queue.WaitingCount);

        gate.Set();
        Assert.True(loader.Passed.Wait(TimeSpan.FromSeconds(10)));
        // Passing the gate only shows that the worker went on. The result reaches the queue some
        // frames later, so this steps until it does, with a cap that turns a hang into a failed
        // check.
        for (int i = 0; i < 300 && !rig.Queue.IsPopupActive(); i++) rig.Host.Step();
        rig.Host.Step(2);
        Assert.True(rig.Parent.FindChild("A")!.ActiveSelf);
        Assert.False(scenePopup.ActiveSelf);

        rig.CloseCurrent();
        Assert.True(scenePopup.ActiveSelf);
        scenePopup.SetActive(false);
        rig.Host.Step(3);
        Assert.False(scenePopup.IsDestroyed, "a popup handed over as a template is only switched off");
    }

    [Fact]
    public void ATemplateObjectAskedForWhileBusy_IsCopiedWhenItsTurnComes_AndTheTemplateItselfNeverShows()
    {
        using var rig = new PopupRig();
        // The template is built by the test and stays its own: the queue may copy it but must
        // neither show nor destroy it.
        SceneObject template = TemplateOrigin.BuildTemplate("test/b")!;
        SceneObject? copy = null;
        rig.Do(() =>
        {
            rig.Registry.OpenPopupByTemplate(Ref("test/a"), true, 0.8f, -1f, null, false);
            // The callback receives the copy only when its turn comes, so the variable stays null
            // while A is on screen.
            rig.Registry.OpenPopupByTemplate(template, true, 0.8f, -1f, p => copy = p);
        });
        Assert.Null(copy);
        Assert.False(template.ActiveSelf);

        rig.Parent.FindChild("A")!.SetActive(false);
        rig.Host.Step(3);
        Assert.NotNull(copy);
        Assert.NotSame(template, copy);
        Assert.True(copy!.ActiveInHierarchy);
        Assert.False(template.ActiveSelf);

        copy.SetActive(false);
        rig.Host.Step(3);
        Assert.True(copy.IsDestroyed, "copies are not left behind under the parent");
        Assert.False(template.IsDestroyed);
    }

    [Fact]
    public void AWaitingRecordWhoseHeldLoadFailed_GetsNoPopup_AndTheQueueMovesOn()
    {
        using var rig = new PopupRig();
        var broken = Ref("test/missing");
        // Loading beforehand makes the reference already hold a failed load when the queue reaches
        // it.
        broken.LoadAssetAsync<TemplateAsset>();
        rig.Host.Step(2);
        var results = new List<string?>();
        rig.Do(() =>
        {
            rig.Queue.ShowPopupFromTemplate(Ref("test/a"), true, 0.8f, -1f, p => results.Add(p?.Name), false);
            rig.Queue.ShowPopupFromTemplate(broken, true, 0.8f, -1f, p => results.Add(p?.Name), false);
            rig.Queue.ShowPopupFromTemplate(Ref("test/b"), true, 0.8f, -1f, p => results.Add(p?.Name), false);
        });
        rig.Parent.FindChild("A")!.SetActive(false);
        rig.Host.Step(4);
        // The failed record's callback still runs, with null, so its caller learns the outcome; B
        // then shows without another close.
        Assert.Equal(["A", null, "B"], results);
        Assert.True(rig.Queue.IsPopupActive());
        Assert.Contains(rig.Logs.Lines, e => e.Contains("could not be loaded"));
    }

    [Fact]
    public void DisablingAPopupThatIsNotOnScreen_ChangesNothing_AndANewRequestCancelsThePendingHide()
    {
        using var rig = new PopupRig();
        SceneObject first = rig.ScenePopup("First");
        SceneObject waiting = rig.ScenePopup("Waiting");
        rig.Do(() =>
        {
            rig.Queue.ShowPopup(first, false, 0f, true, -1f);
            rig.Queue.ShowPopup(waiting, false, 0f, true, -1f);
        });
        // Switching the waiting popup on and off by hand raises the same signal as a close. The
        // queue must see that it is not the popup on screen, keep First up and keep the record
        // waiting.
        waiting.SetActive(true);
        waiting.SetActive(false);
        rig.Host.Step(3);
        Assert.True(first.ActiveSelf);
        Assert.Equal(1, rig.Queue.WaitingCount);

        first.SetActive(false);
        rig.Host.Step(3);
        waiting.SetActive(false);
        rig.Host.Step(2);
        // The queue ran empty: the parent would hide 0.05 s later, but a new popup comes first.
        rig.Do(() => rig.Queue.ShowPopup(first, false, 0f, true, -1f), frames: 1);
        // This runs past the hide delay, so a pending hide that had not been cancelled would have
        // switched the parent off by now.
        rig.Host.StepSeconds(0.2f);
        Assert.True(rig.Parent.ActiveSelf);
        Assert.True(first.ActiveInHierarchy);
    }

    [Fact]
    public void APopupAskedForWhileTheLastFadeStillFadesOut_KeepsItsParent()
    {
        using var rig = new PopupRig();
        SceneObject scenePopup = rig.ScenePopup("Plain");
        rig.Do(() => rig.Queue.ShowPopupFromTemplate(Ref("test/a"), true, 0.8f, -1f, null, false));
        rig.CloseCurrent();
        rig.Do(() => rig.Queue.ShowPopup(scenePopup, false, 0f, true, -1f), frames: 1);
        // Long enough for the old fade to end. The fade must go off on its own without taking down
        // the parent that now holds the new popup.
        rig.Host.StepSeconds(0.8f);
        Assert.True(rig.Parent.ActiveSelf);
        Assert.True(scenePopup.ActiveInHierarchy);
        Assert.False(rig.Fade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CloseCalledTwiceDuringOneCloseAnimation_RunsOnce()
    {
        using var rig = new PopupRig();
        SceneObject? popup = null;
        // The message template is used because the test needs a PopupAnimation, which the plain
        // "test/a" and "test/b" objects do not carry.
        rig.Do(() => rig.Registry.OpenPopupByTemplate(rig.Registry._GenericPopup, true, 0.8f, -1f, p => popup = p, false));
        var animation = popup!.GetComponent<PopupAnimation>()!;
        // Lets the opening slide finish; the banner then rests at Y 0 and the close moves it down
        // from there.
        rig.Host.StepSeconds(1.1f);
        Assert.Equal(0f, animation._Banner!.AnchoredPosition.Y, 1);

        animation.Close();
        rig.Host.StepSeconds(0.5f);
        float halfway = animation._Banner.AnchoredPosition.Y;
        animation.Close();
        rig.Host.Step();
        Assert.True(animation._Banner.AnchoredPosition.Y <= halfway, "a second close would restart the slide");
        rig.Host.StepSeconds(0.7f);
        // Either ending is accepted, since the queue may destroy the popup or only switch it off.
        Assert.True(popup.IsDestroyed || !popup.ActiveSelf);
        Assert.False(rig.Queue.IsPopupActive());
    }
}
