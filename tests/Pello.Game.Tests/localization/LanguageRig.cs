using Pello.Game.Tests.Profile;
using Pello.Platform.Assets;

namespace Pello.Game.Tests.Localization;

/// <summary>
/// Language tables and font themes in a temp assets folder, loaded through a store that finishes every load at once,
/// under a profile scope. Languages listed without a table get an entry whose table file is missing.
/// </summary>
internal sealed class LanguageRig : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("pello-lang-").FullName;
    private readonly bool _ownsScope;

    /// <param name="scope">The scope of a host the rig joins; null makes one of its own with the culture.</param>
    public LanguageRig(string culture = "en-US", ProfileScope? scope = null)
    {
        _ownsScope = scope is null;
        Scope = scope ?? new ProfileScope(culture);
        Store = new AssetStore(_root, loadInBackground: false);
        Store.RegisterLoader(new FontThemeLoader());
        ServiceRoot.Current.Assets = Store;
        PP.EventManager.Subscribe("OnUpdateLocale", (string code) => Published.Add(code));
        LocalizationManager.Instance.OnLanguageChanged += () => Changes++;
    }

    public ProfileScope Scope { get; }

    public AssetStore Store { get; }

    public LocalizationManager Manager => LocalizationManager.Instance;

    public List<string> Published { get; } = new();

    public int Changes { get; private set; }

    /// <summary>Writes a language's table (null: none) and theme, and gives the manager the list.</summary>
    public LanguageRig With(params (Language Language, string? Table)[] languages)
    {
        foreach (var (language, table) in languages)
        {
            if (table is not null) Write($"localization/{language}.csv", table);
            Write($"fonts/themes/{language}.json", $$$"""{"font": "{{{language}}}", "materials": {"default": "default", "maroon": "maroon"} }""");
        }
        Manager.Initialize(languages.Select(l => new LocalizationData(l.Language)), "en");
        return this;
    }

    /// <summary>Changes the language and returns the answer; with this store the change ends before it returns.</summary>
    public bool Change(Language language, Action? onComplete = null, bool firstLoad = false)
    {
        Task<bool> change = Manager.ChangeLanguageAsync(language, firstLoad, onComplete);
        Assert.True(change.IsCompleted);
        return change.GetAwaiter().GetResult();
    }

    public void Write(string relative, string text)
    {
        string path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        if (_ownsScope) Scope.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
