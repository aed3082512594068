using Xunit;

// The game reaches its services through one static place; tests that replace them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
