// Engine statics (Time, World.Current, Input.Current, Prefs.Store) and the game's static state are
// shared, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
