// Scenes use the game's static singletons, so tests that build scenes never run side by side.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
