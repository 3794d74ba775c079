namespace Pello;

/// <summary>The five cozy moments' rows; the scene keys are also the names the first-run order may list.</summary>
public static class CozyMomentTable
{
    public const string ChopScene = "CozyChop";
    public const string MochiScene = "CozyMochi";
    public const string FridgeScene = "CozyFridge";
    public const string MilkScene = "CozyMilk";
    public const string TrashScene = "CozyTrash";

    private static readonly CozyMomentRow[] Rows =
    [
        new(Enums.CozyMoments.Milk, MilkScene, "milk", "CozyMilk_Complete", true, 1f, true),
        new(Enums.CozyMoments.Chop, ChopScene, "chop", "CozyChop_Complete", false, 1.5f, false),
        new(Enums.CozyMoments.Mochi, MochiScene, "mochi", "CozyMochi_Complete", true, 1f, false),
        new(Enums.CozyMoments.Fridge, FridgeScene, "fridge", "CozyFridge_Complete", false, 1f, false),
        new(Enums.CozyMoments.Trash, TrashScene, "trash", "CozyTrash_Complete", true, 0.5f, true),
    ];

    /// <summary>The moments this build can play.</summary>
    public static readonly IReadOnlyList<Enums.CozyMoments> Playable =
        [Enums.CozyMoments.Chop, Enums.CozyMoments.Mochi, Enums.CozyMoments.Fridge, Enums.CozyMoments.Milk, Enums.CozyMoments.Trash];

    /// <summary>How many moments the first-run chain plays; a remote order lists at most this many.</summary>
    public const int ChainLength = 3;

    public static CozyMomentRow For(Enums.CozyMoments moment) =>
        Array.Find(Rows, r => r.Moment == moment) ?? throw new ArgumentOutOfRangeException(nameof(moment), moment, "not a cozy moment");

    /// <summary>The row of a scene key this build can play; null for any other text.</summary>
    public static CozyMomentRow? PlayableScene(string? sceneKey) =>
        Array.Find(Rows, r => r.SceneKey == sceneKey && Playable.Contains(r.Moment));
}
