// Game components keep the static manager references the game relies on, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
