// Engine loops register themselves as the current loop; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Every test starts from the same random draws, whatever ran before it.
[assembly: Game.Tests.SeedGameRandom]
