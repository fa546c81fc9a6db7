// Game scripts share process-wide statics (GlobalScripts, singletons, the analytics gateway),
// so tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
