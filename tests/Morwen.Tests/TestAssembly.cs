// The engine and runtime keep process-wide state by design; tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
