// Game code reaches the clock, the log and its neighbours through process-wide seams; tests that set them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
