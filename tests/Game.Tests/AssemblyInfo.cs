// Engine loops register themselves as the current loop; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
