// The engine keeps one current runtime per process; tests build their own and must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
