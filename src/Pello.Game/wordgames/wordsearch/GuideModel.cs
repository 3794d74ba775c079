using Pello.Platform.Storage;

namespace WGK.WordSearch;

/// <summary>
/// The first level's guide: a marker shows how to select the first unfound word, again and again, until the player
/// has found three words this way. The step survives leaving the level (<see cref="GuideStep"/>). The screen plays
/// the marker while <see cref="Playing"/> and says what <see cref="CatSays"/> reports.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class GuideModel
{
    private readonly IPreferences? prefs;

    public GuideModel(IPreferences? prefs) => this.prefs = prefs;

    public int index { get; private set; }

    /// <summary>The guide is gone (done, or started past its last step).</summary>
    public bool Removed { get; private set; }

    /// <summary>The demonstration runs; false while paused by a selection.</summary>
    public bool Playing { get; private set; }

    /// <summary>The demonstration started again from its beginning (new step or after a wrong word).</summary>
    public event Action? Restarted;

    /// <summary>The cat's text key.</summary>
    public event Action<string>? CatSays;

    /// <summary>Starts at the stored step; a step above 3 removes the guide at once.</summary>
    public void Start()
    {
        index = GuideStep.Read(prefs);
        if (index > GuideStep.Done)
        {
            Remove();
            return;
        }
        SetIndex();
    }

    public static string StepTextKey(int step) => step switch
    {
        0 => "word_search_tut_2",
        1 => "word_search_tut_3",
        2 => "word_search_tut_4",
        _ => "word_search_tut_1",
    };

    /// <summary>Shows the current step: the cat's text and a fresh demonstration; step 3 ends the guide.</summary>
    public void SetIndex()
    {
        if (Removed) return;
        CatSays?.Invoke(StepTextKey(index));
        if (index >= GuideStep.Done)
        {
            Remove();
            return;
        }
        Restart();
    }

    /// <summary>A selection started: the marker pauses and fades out.</summary>
    public void Selected()
    {
        if (!Removed) Playing = false;
    }

    /// <summary>A selection ended: a found word moves the guide on; anything else restarts the paused demonstration.</summary>
    public void WordSelected(bool found)
    {
        if (Removed) return;
        if (found && index < 2)
        {
            index++;
            SetIndex();
            GuideStep.Write(prefs, index);
        }
        else if (found)
        {
            GuideStep.Write(prefs, GuideStep.Done);
            CatSays?.Invoke(StepTextKey(GuideStep.Done));
            Remove();
        }
        else if (!Playing)
        {
            Restart();
        }
    }

    private void Restart()
    {
        Playing = true;
        Restarted?.Invoke();
    }

    private void Remove()
    {
        Removed = true;
        Playing = false;
    }
}
