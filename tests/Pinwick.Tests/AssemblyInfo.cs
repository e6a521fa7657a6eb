// The static facades and the game's singletons act on the one current world of the process, and a new host ends the
// world before it: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
