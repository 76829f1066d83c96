using Zorvalee.TestSupport;

// The game's side of the exchange keeps its state in statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// A test fails when any behaviour threw during it, unless it says it expects one.
[assembly: FailOnBehaviourFaults]
