// Class-level game state is shared by the whole process, so test classes never run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
