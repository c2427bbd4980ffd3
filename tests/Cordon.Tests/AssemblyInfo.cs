// The game's single instances are static, so only one world may exist at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
