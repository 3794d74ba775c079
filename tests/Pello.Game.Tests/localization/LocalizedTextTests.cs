/*
 * Checks the text components that follow the current language: LocalizedText,
 * LocalizedTextAddition and LocalizedTextParameter. Each test opens a ToolkitHost, joins a
 * LanguageRig to its scope, adds components to labels and then changes the language to see which
 * labels follow. The kinds differ when hidden: a LocalizedText waits until it is shown again,
 * while a parameter text refreshes at once.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Localization;

public class LocalizedTextTests
{
    private const string English = "greet,Hello\nscore,{0} of {1}";
    private const string German = "greet,Hallo\nscore,{0} von {1}";

    [Fact]
    public void Texts_wait_for_the_first_load_without_reporting_and_hidden_ones_catch_up_when_shown()
    {
        using var host = new ToolkitHost();
        // The rig shares the host's scope and so does not dispose it; being declared later, it is
        // disposed first, while that scope still exists.
        using var rig = new LanguageRig(scope: host.Scope).With((Language.en, English), (Language.de, German));
        Text plain = Label(host, "Plain");
        var localized = plain.SceneObject.AddComponent<LocalizedText>();
        localized.key = "greet";
        localized.UpdateText();
        Text suffixed = Label(host, "Suffixed");
        var addition = suffixed.SceneObject.AddComponent<LocalizedTextAddition>();
        addition.key = "greet";
        addition.addition = "!";
        addition.UpdateText();

        // Built before any table loaded: nothing to report yet, the load fills it.
        Assert.Equal("", plain.Value);
        // The manager itself warns on a lookup this early, so an empty list shows the components
        // held back.
        Assert.Empty(rig.Scope.Logs.Warnings);

        rig.Change(Language.en, firstLoad: true);
        Assert.Equal("Hello", plain.Value);
        Assert.Equal("Hello!", suffixed.Value);
        // Once a table is there, a key it lacks is still reported.
        Text unknown = Label(host, "Unknown");
        var missing = unknown.SceneObject.AddComponent<LocalizedText>();
        missing.key = "nope";
        missing.UpdateText();
        Assert.Equal("Not Found", unknown.Value);
        Assert.Contains("Missing localization key: nope for language: en", rig.Scope.Logs.Warnings);

        plain.SceneObject.SetActive(false);
        rig.Change(Language.de);
        Assert.Equal("Hello", plain.Value); // hidden: not refreshed
        Assert.Equal("Hallo!", suffixed.Value);
        // Showing the object is enough to read the key again; no further language change is
        // needed.
        plain.SceneObject.SetActive(true);
        Assert.Equal("Hallo", plain.Value);
    }

    [Fact]
    public void A_parameter_text_starts_on_its_first_frame_and_refreshes_while_hidden()
    {
        using var host = new ToolkitHost();
        using var rig = new LanguageRig(scope: host.Scope).With((Language.en, English), (Language.de, German));
        rig.Change(Language.en, firstLoad: true);
        Text text = Label(host, "Score");
        var score = text.SceneObject.AddComponent<LocalizedTextParameter>();
        score.key = "score";
        score.param = ["3", "5"];

        // UpdateText is not called here: the component fills its text when the first frame runs.
        host.Host.Step();
        Assert.Equal("3 of 5", text.Value);

        text.SceneObject.SetActive(false);
        rig.Change(Language.de);
        Assert.Equal("3 von 5", text.Value);

        // The text can still be read after its object is destroyed; were it still listening, the
        // change to English would turn it back into "3 of 5".
        text.SceneObject.Destroy();
        host.Host.Step();
        rig.Change(Language.en); // a destroyed text is no longer listening
        Assert.Equal("3 von 5", text.Value);
    }

    private static Text Label(ToolkitHost host, string name) => host.Add<Text>(name);
}
