// The engine world is process-wide (one loop, one set of scenes), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
