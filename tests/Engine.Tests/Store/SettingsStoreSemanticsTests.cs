/*
 * Runs the same reads and writes against the memory store, an open SQLite store and a SQLite store
 * that was closed and opened again, so the three must behave alike. Cases crosses a table of rows
 * with these store kinds, Create builds the kind and applies the writes, and Write and Read pick
 * the setter or getter from the runtime type of a value. SQLite stores log to logLines, so a test
 * can also demand that ordinary use logs nothing.
 */
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Tests.Store;

public sealed class SettingsStoreSemanticsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink logLines = new();

    /// <summary>
    /// Builds 54 cases from 18 rows and three store kinds. A row with a null key writes nothing and
    /// expects the default of the getter used: 0, 0f or an empty string.
    /// </summary>
    public static TheoryData<string, string?, object?, string, object> Cases()
    {
        // store, key written (null: nothing written), value written, key read, expected read
        // (its type is the getter used).
        var rows = new (string? Written, object? Value, string Read, object Expected)[]
        {
            (null, null, "Coins", 0),
            (null, null, "Coins", 0f),
            (null, null, "Coins", ""),
            ("Coins", 1700, "Coins", 1700),
            ("Coins", int.MinValue, "Coins", int.MinValue),
            ("Coins", int.MaxValue, "Coins", int.MaxValue),
            ("Sensitivity", 0.1f, "Sensitivity", 0.1f),
            ("Sensitivity", float.NegativeInfinity, "Sensitivity", float.NegativeInfinity),
            ("Sensitivity", float.NaN, "Sensitivity", float.NaN),
            ("GameId", "strongbox-ÿ-✓", "GameId", "strongbox-ÿ-✓"),
            ("GameId", "", "GameId", ""),
            // Read with another type than written: the default.
            ("Coins", 7, "Coins", 0f),
            ("Coins", 7, "Coins", ""),
            ("Sensitivity", 1.5f, "Sensitivity", 0),
            ("GameId", "5", "GameId", 0),
            // Keys are case-sensitive and kept byte for byte.
            ("Mode", 3, "mode", 0),
            ("Game Type", 2, "Game Type", 2),
            ("'; DROP TABLE settings; --", 1, "'; DROP TABLE settings; --", 1),
        };
        var data = new TheoryData<string, string?, object?, string, object>();
        foreach (var store in new[] { "memory", "sqlite", "sqlite reopened" })
        {
            foreach (var row in rows)
            {
                data.Add(store, row.Written, row.Value, row.Read, row.Expected);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_follow_the_written_type(string store, string? writtenKey, object? value, string readKey, object expected)
    {
        var settings = Create(store, s =>
        {
            if (writtenKey is not null)
            {
                Write(s, writtenKey, value!);
            }
        });
        using (settings)
        {
            // Both sides are boxed, so type and value must match: an int 0 does not pass for 0f.
            // NaN passes because the comparison uses Equals, under which NaN equals itself.
            Assert.Equal(expected, Read(settings, readKey, expected.GetType()));
        }

        // Reading a missing key or a key of another type is normal use and must not be logged.
        Assert.Empty(logLines.Lines);
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    [InlineData("sqlite reopened")]
    public void A_later_write_replaces_the_value_and_its_type(string store)
    {
        using var settings = Create(store, s =>
        {
            s.SetInt("Volume", 1);
            // Zero is also the default, so this checks that a written default replaces the earlier
            // 1 and is not skipped.
            s.SetInt("Volume", 0);
            s.SetFloat("Key", 2f);
            s.SetString("Key", "two");
        });

        Assert.Equal(0, settings.GetInt("Volume"));
        Assert.Equal("two", settings.GetString("Key"));
        // The string took the place of 2f under the same key. Were values kept separately per
        // type, the old 2f would still be found here.
        Assert.Equal(0f, settings.GetFloat("Key"));
    }

    [Fact]
    public void Many_keys_survive_reopening()
    {
        var path = folder.File("settings.db");
        using (var first = SqliteSettingsStore.Open(path, new Log(logLines)))
        {
            for (var i = 0; i < 200; i++)
            {
                // Values differ from key to key, such as Key199 = 597, so a mix-up between rows
                // shows as well as a lost one.
                first.SetInt($"Key{i}", i * 3);
            }
        }

        using var second = SqliteSettingsStore.Open(path, new Log(logLines));
        Assert.All(Enumerable.Range(0, 200), i => Assert.Equal(i * 3, second.GetInt($"Key{i}")));
        Assert.Empty(logLines.Lines);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Applies the writes before returning, and the caller disposes the store it gets. For "sqlite
    /// reopened" the first store is closed and a second one opened on the same path, so the values
    /// read later must come from the file and not from the first store's memory.
    /// </summary>
    private ISettingsStore Create(string kind, Action<ISettingsStore> writes)
    {
        var path = folder.File("settings.db");
        ISettingsStore store = kind == "memory" ? new MemorySettingsStore() : SqliteSettingsStore.Open(path, new Log(logLines));
        writes(store);
        if (kind != "sqlite reopened")
        {
            return store;
        }

        store.Dispose();
        return SqliteSettingsStore.Open(path, new Log(logLines));
    }

    /// <summary>
    /// Anything other than int or float is cast to string, so a row with another type fails with an
    /// InvalidCastException.
    /// </summary>
    private static void Write(ISettingsStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>
    /// The float and string branches share no type, so the whole expression converts to object and
    /// an int is boxed as an int. Widened to float, it would fail the typed comparison in the
    /// caller.
    /// </summary>
    private static object Read(ISettingsStore store, string key, Type type) =>
        type == typeof(int) ? store.GetInt(key)
        : type == typeof(float) ? store.GetFloat(key)
        : store.GetString(key);
}
