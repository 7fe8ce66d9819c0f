// Runs of the whole program share the game's static state (the hero record, the catalogue), so the
// tests that start it must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
