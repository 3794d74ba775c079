/*
 * Checks that work started without an await reports its faults through Forget, and that the game's
 * source uses no other way to start it. The first tests run Probe, a component whose task waits on
 * frames, and read the memory log afterwards. The source check reads the C# files under
 * src/Pello.Game line by line through BareDiscards, which has its own table of sample lines.
 */
using System.Text.RegularExpressions;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Runtime;

public class ForgetTests
{
    [Fact]
    public void A_forgotten_task_that_throws_after_a_frame_is_logged_once_with_its_owner()
    {
        using var rig = new RuntimeHost(s => s.CreateObject("Owner").AddComponent<Probe>());
        var owner = rig.Engine.Find("Owner")!.GetComponent<Probe>()!;

        owner.Start(fail: true);
        rig.Host.Step(3);

        var line = Assert.Single(rig.Logs.Lines);
        Assert.StartsWith("[Probe on Owner]", line);
        Assert.Contains("the board broke", line);
    }

    [Fact]
    public void A_forgotten_task_cancelled_by_its_owner_going_logs_nothing()
    {
        using var rig = new RuntimeHost(s => s.CreateObject("Owner").AddComponent<Probe>());
        var owner = rig.Engine.Find("Owner")!.GetComponent<Probe>()!;

        owner.Start(fail: false);
        owner.SceneObject.Destroy();
        // Two seconds is longer than the one-second Delay in Run, so Reached would be true by now
        // if the wait had outlived its owner.
        rig.Host.StepSeconds(2f);

        Assert.False(owner.Reached);
        Assert.Empty(rig.Logs.Lines);
    }

    [Fact]
    public void Static_code_names_its_type()
    {
        using var scope = new Core.CoreScope();
        // Of the faulted, cancelled and completed tasks only the faulted one may leave a line,
        // which is why a single line is expected.
        Task.FromException(new InvalidOperationException("no")).Forget(typeof(ForgetTests));
        Task.FromCanceled(new CancellationToken(true)).Forget(typeof(ForgetTests));
        Task.CompletedTask.Forget(typeof(ForgetTests));

        Assert.StartsWith("[ForgetTests] ", Assert.Single(scope.Logs.Lines));
    }

    [Theory]
    [InlineData("        _ = LevelEnd(number);", true)]
    [InlineData("row.OnClick.AddListener(() => _ = LoadWord(word));", true)]
    [InlineData("protected override void Start() => _ = Open();", true)]
    [InlineData("var _ = Open();", true)]
    [InlineData("_= Open();", true)]
    [InlineData("public async void Run()", true)]
    [InlineData("private static async  void Run()", true)]
    [InlineData("Open().Forget(this);", false)]
    [InlineData("if (_ == null) return;", false)]
    [InlineData("list.Select(_ => 1);", false)]
    [InlineData("x_ = 1; a._ = 2;", false)]
    [InlineData("PPLogger.Error(\"_ = not code\"); // _ = Open(); async void", false)]
    public void The_source_check_finds_bare_discards_and_async_void(string line, bool found) =>
        Assert.Equal(found, BareDiscards(line).Any());

    [Fact]
    public void Game_code_starts_unawaited_work_only_through_Forget()
    {
        // Climbs from the test's output folder to the one holding Pello.sln. If there is none,
        // GetDirectoryName ends in null and Path.Combine throws, so the search cannot loop for
        // ever.
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Pello.sln"))) root = Path.GetDirectoryName(root)!;
        string game = Path.Combine(root, "src", "Pello.Game");

        var found = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadAllLines(file).Select((text, i) => (file, line: i + 1, text)))
            .Where(l => BareDiscards(l.text).Any())
            .Select(l => $"{Path.GetRelativePath(game, l.file)}:{l.line}: {l.text.Trim()}")
            .ToList();

        // Work nobody awaits goes through task.Forget(owner), which logs its fault; other values need no discard.
        Assert.Equal([], found);
    }

    private static readonly Regex Strings = new(@"@?""(?:[^""\\]|\\.)*""|'(?:[^'\\]|\\.)'", RegexOptions.Compiled);
    /// <summary>
    /// The lookbehind rejects names that end in an underscore and members, such as x_ = 1 and a._ =
    /// 2. The lookahead rejects _ == null and _ =&gt; 1. The second half finds async void with any
    /// spacing between the words.
    /// </summary>
    private static readonly Regex Discard = new(@"(?<![\w.])_\s*=(?![=>])|\basync\s+void\b", RegexOptions.Compiled);

    // Line by line is enough here: the game's code keeps a statement's discard on the line it starts.
    private static IEnumerable<string> BareDiscards(string line)
    {
        // Strings go first, so that a // inside a literal is not taken for a comment and text such
        // as "_ = not code" is not taken for a discard. Only then is the rest cut at the comment.
        string code = Strings.Replace(line, "\"\"");
        int comment = code.IndexOf("//", StringComparison.Ordinal);
        if (comment >= 0) code = code[..comment];
        return Discard.Matches(code).Select(m => m.Value);
    }

    private sealed class Probe : Component
    {
        public bool Reached { get; private set; }

        public void Start(bool fail) => Run(fail).Forget(this);

        private async Task Run(bool fail)
        {
            // Waiting a frame first makes the exception arise after Start has returned, where no
            // caller could catch it.
            await NextFrame();
            if (fail) throw new InvalidOperationException("the board broke");
            await Delay(1f);
            Reached = true;
        }
    }
}
