// Each test runs the game in child processes of its own, over files of its own, and shares nothing in this
// process: the classes run side by side (the windows share the virtual screen).
[assembly: CollectionBehavior(DisableTestParallelization = false)]
