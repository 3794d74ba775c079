/// <summary>A waiting popup request; <paramref name="CopyTemplate"/> marks a template object whose copy is made when its turn comes.</summary>
internal readonly record struct PopupQueueEntry(PopupInfo Info, bool CopyTemplate);
