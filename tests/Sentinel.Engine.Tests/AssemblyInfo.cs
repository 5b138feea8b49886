// Engine statics (Time, World.Current, Input.Current, Prefs.Store, Log) are shared by every test.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
