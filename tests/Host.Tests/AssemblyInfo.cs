// The engine and the game keep their shared state in statics (as the design does), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
