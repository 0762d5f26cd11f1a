// Engine callbacks and statics are global; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
