// Tests share the engine's static instances (world, clock, stores, bus), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
