namespace Pello;

/// <summary>
/// The rules of the daily phrase without a screen: one phrase per level, guessed letter by letter against five
/// petals. The panel calls <see cref="StartCurrentPhrase"/> when it shows, feeds every key press to
/// <see cref="CheckLetter"/> and animates what the events report; hints are in <see cref="PhraseHints"/>.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed partial class PhrasePuzzle
{
    public const int Petals = 5;

    /// <summary>The lesson phrase's letters shown from the start, and the three the player guesses.</summary>
    public const string LessonShown = "THEBOA", LessonGuessed = "IMS";

    /// <summary>The marks shown from the start; they have no key.</summary>
    public static readonly IReadOnlyList<string> Punctuation = ["'", ",", "."];

    private readonly string? table;
    private readonly Action saveAllLocally;
    private readonly List<PhraseTile> tiles = new();
    private readonly HashSet<char> usedKeys = new();
    private bool replaying;

    /// <param name="table">The phrase table's text.</param>
    /// <param name="saveAllLocally">The local save of all data; by default the application's.</param>
    public PhrasePuzzle(string? table, Action? saveAllLocally = null)
    {
        this.table = table;
        this.saveAllLocally = saveAllLocally ?? (() => App.inst?.SaveAllData(locallyOnly: true));
    }

    /// <summary>Tiles were revealed (indices into <see cref="Tiles"/>): fade and pop them.</summary>
    public event Action<IReadOnlyList<int>>? TilesRevealed;

    /// <summary>A key was used: hide it.</summary>
    public event Action<char>? KeyUsed;

    /// <summary>Petal number n fell (its <see cref="LeafFall"/>).</summary>
    public event Action<int>? PetalFell;

    /// <summary>The phrase is solved; the counter has moved on.</summary>
    public event Action? PhraseWon;

    /// <summary>The fifth petal fell.</summary>
    public event Action? PhraseLost;

    /// <summary>A continue gave the five petals back.</summary>
    public event Action? LivesRestored;

    /// <summary>The daily-phrase level counter: phrases solved so far.</summary>
    public static int LevelCounter => GameLevelController.GetLevel(Enums.MainGames.DailyPhrase);

    public string Phrase { get; private set; } = "";

    public string Definition { get; private set; } = "";

    public PhraseLayout Layout { get; private set; } = PhraseLayout.Build("");

    public IReadOnlyList<PhraseTile> Tiles => tiles;

    /// <summary>Tiles revealed.</summary>
    public int Success { get; private set; }

    public int Spaces { get; private set; }

    /// <summary>The tiles to reveal for the win.</summary>
    public int PhraseLengthToWin { get; private set; }

    /// <summary>Petals lost in this attempt.</summary>
    public int Petal { get; private set; }

    public int IncorrectGuesses { get; private set; }

    /// <summary>The level counter when the phrase was set up.</summary>
    public int DailyPhraseAttempting { get; private set; }

    public bool Won { get; private set; }

    public bool Lost => Petal >= Petals;

    /// <summary>The saved progress; created at the first set-up.</summary>
    public DailyProgress? Progress { get; private set; }

    public bool LevelStarted => Success > 0 || IncorrectGuesses > 0;

    public bool IsKeyUsed(char key) => usedKeys.Contains(char.ToUpperInvariant(key));

    /// <summary>Whether the win shows the rainbow: only in the day phase of the day-night cycle.</summary>
    public static bool ShowsRainbow => DayNightCycle.IsDay;

    /// <summary>The win panel's Next reports the onboarding step "garden" after the first phrases.</summary>
    public static bool NextReportsOnboarding => LevelCounter <= 1;

    /// <summary>Prepares the current level; on level 1 the first time it also gives the hint lesson's clovers.</summary>
    public PuzzleStart StartCurrentPhrase()
    {
        Won = false;
        int level = LevelCounter;
        PuzzleStart start;
        if (level == 0)
        {
            Success = 0;
            Progress?.Reset();
            start = PuzzleStart.Lesson;
        }
        else start = Setup() ? PuzzleStart.Playing : PuzzleStart.NoPhrase;
        if (level == 1 && Success == 0) PhraseHints.GrantLessonClovers();
        return start;
    }

    /// <summary>
    /// Builds the puzzle of the current level and replays its saved progress. False when the table has no phrase for
    /// the level. The panel calls <see cref="RecountAfterLoad"/> one frame later.
    /// </summary>
    public bool Setup()
    {
        var registry = WGK.SaveManager.Instance;
        if (Progress is null)
        {
            Progress = new DailyProgress();
            Progress.Deserialize(PlayerLevels._PlayerLevelsData);
        }
        else registry?.Deregister(Progress);
        registry?.Register(Progress);

        int level = LevelCounter;
        DailyPhraseAttempting = level;
        tiles.Clear();
        usedKeys.Clear();
        Won = false;
        Success = Spaces = IncorrectGuesses = Petal = 0;
        if (CSVReader.ReadCsvLine(table, level) is not { } line)
        {
            Pello.Platform.Logging.Log.Warning($"[DailyPhrase] The phrase table has no phrase for level {level + 1}");
            Phrase = Definition = "";
            Layout = PhraseLayout.Build("");
            return false;
        }
        Phrase = line.Phrase;
        Definition = line.Definition;
        Layout = PhraseLayout.Build(Phrase, lesson: level == 0);
        tiles.AddRange(Layout.Letters.Select(c => new PhraseTile(c)));
        Spaces = Layout.Spaces;
        // Counted from the tiles, so stray white space can never leave a phrase unwinnable.
        PhraseLengthToWin = tiles.Count;

        replaying = true;
        try
        {
            if (level > 0)
            {
                foreach (string letter in Progress.lettersPressed.ToList()) CheckLetter(letter, losePetals: false);
                Petal = Math.Clamp(Progress.petalsLost, 0, DailyProgress.MaxResumablePetals);
            }
            else
            {
                foreach (char letter in LessonShown) CheckLetter(letter.ToString(), losePetals: false);
            }
            foreach (string mark in Punctuation) CheckLetter(mark, losePetals: false);
        }
        finally
        {
            replaying = false;
        }
        return true;
    }

    /// <summary>
    /// A frame after <see cref="Setup"/>: recounts the revealed tiles. True when the saved letters already solve the
    /// phrase; the panel then waits one more frame and calls <see cref="CompleteIfSolved"/>.
    /// </summary>
    public bool RecountAfterLoad()
    {
        Success = tiles.Count(t => t.Revealed);
        return IsSolved;
    }

    /// <summary>Wins a phrase that is solved but not won yet (the loaded case).</summary>
    public void CompleteIfSolved() => CheckLetter("", losePetals: false);

    private bool IsSolved => !Won && tiles.Count > 0 && Success >= PhraseLengthToWin;
}
