using Pello.Game.Tests.Runtime;
using Pello.Platform.Assets;
using Pello.Platform.Core;

namespace Pello.Game.Tests.WordGames;

public class ExtraWordsTests
{
    [Fact]
    public void The_list_ignores_case_spaces_line_ends_and_duplicates()
    {
        var worker = new LoadExtraWordsWorker("Apple\r\n  pear \nAPPLE\n");
        worker.Run();
        Assert.True(worker.Stopped);
        Assert.Equal(new[] { "apple", "pear" }, worker.AllWords.Order());
    }

    [Fact]
    public void The_shipped_list_is_parsed_once_per_run_on_a_worker_thread_and_published_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int publishedOn = 0;
        using var rig = new RuntimeHost(scene =>
        {
            Pello.ServiceRoot.Current.Assets = new AssetStore(AssetRoot.Locate()!, loadInBackground: false);
            scene.CreateObject("Dispatcher").AddComponent<MainThreadDispatcher>();
            scene.CreateObject("Words").AddComponent<WordManager>();
        });

        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (WordManager.allWords is null && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            rig.Host.Step();
            if (WordManager.allWords is not null) publishedOn = Environment.CurrentManagedThreadId;
            Thread.Sleep(2);
        }

        Assert.NotNull(WordManager.allWords);
        Assert.Equal(mainThread, publishedOn);
        Assert.NotEqual(mainThread, WordFunctions.LastWorker!.ParsedOnThread);
        Assert.True(WordManager.Contains("Aback"));
        Assert.True(WordManager.allWords!.Count > 50_000);

        rig.Host.LoadScene("Main"); // the manager's scene once more
        rig.Host.Step(3);
        Assert.Equal(1, WordFunctions.LoadsStarted);
    }

    [Fact]
    public void An_extra_word_pays_five_clovers()
    {
        using var scope = new WordConnect.WordConnectScope(WordConnect.LevelFiles.Tutorial());
        scope.Clovers = 12;
        Assert.Equal((12, 17), ExtraWordPayout.Grant());
        Assert.Equal(17, scope.Clovers);
    }
}
