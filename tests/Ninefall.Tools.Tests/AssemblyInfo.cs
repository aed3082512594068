using Xunit;

// Each scenario builds its board in the game's one static set of services; runs must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
