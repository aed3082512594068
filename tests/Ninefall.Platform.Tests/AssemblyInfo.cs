using Xunit;

// The platform is reached through one static place; tests that replace them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
