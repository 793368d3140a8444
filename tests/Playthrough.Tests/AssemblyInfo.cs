// Each playthrough opens the real window in a child process; they run one at a time on the virtual screen.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
