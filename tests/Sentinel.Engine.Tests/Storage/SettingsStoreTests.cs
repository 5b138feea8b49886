/*
 * Pins down how the static Prefs calls behave on an in-memory store: typed reads with defaults,
 * changes of kind, dirty tracking, deletion and listing. The constructor points Prefs.Store at a
 * new MemorySettingsStore, and xUnit builds one instance of the class per test, so each test
 * starts without keys. The tests act through Prefs and read IsDirty and Entries from _store
 * itself. Prefs.Save brings IsDirty back to false between steps.
 */
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Tests.Storage;

public sealed class SettingsStoreTests
{
    private readonly MemorySettingsStore _store = new();

    public SettingsStoreTests() => Prefs.Store = _store;

    [Fact]
    public void Absent_keys_and_reads_of_another_kind_return_the_named_default()
    {
        Prefs.SetInt("coins", 40);
        Prefs.SetFloat("volume", 0.5f);
        Prefs.SetString("robot", "Titan");

        Assert.Equal(7, Prefs.GetInt("missing", 7));
        Assert.Equal(0.25f, Prefs.GetFloat("missing", 0.25f));
        Assert.Equal("none", Prefs.GetString("missing", "none"));
        Assert.Equal(0, Prefs.GetInt("missing"));
        Assert.Equal("", Prefs.GetString("missing"));

        // Kinds do not convert into each other: 0.5 read as an int gives the default -1, not 0,
        // and 40 read as a string gives "x", not "40".
        Assert.Equal(-1, Prefs.GetInt("volume", -1));
        Assert.Equal(-1f, Prefs.GetFloat("coins", -1f));
        Assert.Equal("x", Prefs.GetString("coins", "x"));
        Assert.Equal(-1, Prefs.GetInt("robot", -1));

        Assert.Equal(40, Prefs.GetInt("coins", -1));
        Assert.Equal(0.5f, Prefs.GetFloat("volume", -1f));
        Assert.Equal("Titan", Prefs.GetString("robot", "x"));
    }

    [Fact]
    public void A_key_set_with_another_kind_takes_the_new_kind()
    {
        Prefs.SetInt("level", 3);
        Prefs.SetString("level", "3");

        Assert.Equal(0, Prefs.GetInt("level"));
        Assert.Equal("3", Prefs.GetString("level"));
    }

    [Fact]
    public void Setting_the_stored_value_again_does_not_mark_dirty()
    {
        Prefs.SetInt("coins", 40);
        Prefs.SetFloat("volume", 0.5f);
        Prefs.Save();
        Assert.False(_store.IsDirty);

        Prefs.SetInt("coins", 40);
        Prefs.SetFloat("volume", 0.5f);
        Assert.False(_store.IsDirty);

        // Stored floats compare by their bits, so -0 is a change from 0.
        Prefs.SetFloat("volume", 0f);
        // Saving the plain 0 first leaves -0 as the only change that can set the flag. In C# 0f ==
        // -0f is true, so an ordinary comparison would miss it.
        Prefs.Save();
        Prefs.SetFloat("volume", -0f);
        Assert.True(_store.IsDirty);
    }

    [Fact]
    public void Delete_and_delete_all_remove_keys_and_mark_dirty_only_when_something_went()
    {
        Prefs.SetInt("a", 1);
        Prefs.SetInt("b", 2);
        Prefs.Save();

        Assert.False(Prefs.DeleteKey("missing"));
        Assert.False(_store.IsDirty);
        Assert.True(Prefs.DeleteKey("a"));
        Assert.True(_store.IsDirty);
        Assert.False(Prefs.HasKey("a"));
        Assert.True(Prefs.HasKey("b"));

        Prefs.Save();
        Prefs.DeleteAll();
        Assert.True(_store.IsDirty);
        Assert.Empty(_store.Entries);

        Prefs.Save();
        Prefs.DeleteAll();
        Assert.False(_store.IsDirty);
    }

    [Fact]
    public void Entries_are_a_snapshot_sorted_by_key()
    {
        Prefs.SetInt("b", 2);
        Prefs.SetInt("a", 1);
        Prefs.SetInt("B", 3);

        var entries = _store.Entries;
        // Clearing the store after the read proves the list is a copy, as a live view would now be
        // empty.
        Prefs.DeleteAll();

        // The order is ordinal: B (66) comes before a (97), where a culture-aware sort would put
        // it next to b.
        Assert.Equal(["B", "a", "b"], entries.Select(entry => entry.Key));
    }
}
