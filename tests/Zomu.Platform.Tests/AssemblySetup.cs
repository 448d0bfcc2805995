// The engine log, the host of the calling thread and the client's singletons are process-wide; tests
// that capture the log would see other tests' lines if classes ran side by side. The whole suite runs
// in about a second, so running it in order costs little.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
