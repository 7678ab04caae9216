/*
 * Holds the tests that any IKeyValueStore has to pass, whatever it keeps its data in. A subclass
 * supplies Store, and xUnit then runs the inherited tests against it, building a new instance for
 * each test so that no data carries over. The tests work with boxed values: Write and Read pick
 * the typed setter or getter, SampleOf and DefaultFor supply values that cannot be confused with
 * each other, and AssertExactly compares the outcome. A new kind of value has to be added to all
 * of these helpers together.
 */
namespace LittleStable.Engine.Tests;

/// <summary>What every key-value store promises, run against each implementation by a subclass.</summary>
public abstract class KeyValueStoreContract
{
    /// <summary>A fresh, empty store for the current test.</summary>
    protected abstract IKeyValueStore Store { get; }

    /// <summary>Values at the edges of each type, including text that would break naive SQL.</summary>
    public static TheoryData<object> Values => new()
    {
        0, 1, -1, int.MaxValue, int.MinValue,
        0f, -0f, 0.1f, 1f / 3f, -123.456f, float.Epsilon, float.MaxValue, float.MinValue,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN,
        "", " ", "plain", "ñandú ¿qué? ¡sí!", "🐴 and 🥕", "line\nbreak", "a\0b",
        "'; DROP TABLE prefs; --", new string('x', 100_000),
    };

    /// <summary>
    /// Discovery enumeration is off, so the rows are produced when the test runs and values such as
    /// NaN, embedded NULs and the 100,000-character string need not survive being serialised into
    /// test cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values), DisableDiscoveryEnumeration = true)]
    public void Every_value_reads_back_exactly(object value)
    {
        Write(Store, "key", value);

        // None of the Values equals its kind's default, so a lost write shows up as -7, -7.5 or
        // "fallback".
        AssertExactly(value, Read(Store, "key", KindOf(value), DefaultFor(KindOf(value))));
    }

    [Fact]
    public void A_group_that_throws_leaves_nothing_behind()
    {
        Store.SetInt("coins", 5);

        // The callback's exception has to reach the caller, and both writes made before it must be
        // undone: the overwritten coins return to 5 and the new key disappears.
        Assert.Throws<InvalidOperationException>(() => Store.WriteGroup(() =>
        {
            Store.SetInt("coins", 40);
            Store.SetInt("levelUnlocked", 1);
            throw new InvalidOperationException("the level broke");
        }));

        Assert.Equal(5, Store.GetInt("coins"));
        Assert.False(Store.HasKey("levelUnlocked"));
        // A failed group must not leave the store stuck inside it, so the next group has to
        // succeed and keep its write.
        Assert.True(Store.WriteGroup(() => Store.SetInt("after", 1)));
        Assert.Equal(1, Store.GetInt("after"));
    }

    /// <summary>
    /// The keys are near twins: they differ only in case, in outer spaces or after a NUL, or they
    /// mean something special in SQL, such as the wildcards % and _.
    /// </summary>
    [Fact]
    public void Keys_are_kept_exactly_as_given()
    {
        string[] keys =
        [
            "", " ", "key", "Key", "KEY", "key ", " key", "ñandú", "🐴", "a\0b", "a",
            "'; DROP TABLE prefs; --", "$key", "%", "_", new string('k', 10_000),
        ];
        // All keys are written before any is read, and each holds its own index, so merged keys
        // betray themselves. If case were ignored, "KEY" would overwrite "key", which would then
        // answer 4 instead of 2.
        for (var i = 0; i < keys.Length; i++) Store.SetInt(keys[i], i);

        for (var i = 0; i < keys.Length; i++)
        {
            Assert.True(Store.HasKey(keys[i]));
            Assert.Equal(i, Store.GetInt(keys[i], -1));
        }
        // "k" is the start of several stored keys, so a prefix match or a cut-off key would be
        // found here.
        Assert.False(Store.HasKey("k"));
    }

    /// <summary>
    /// A null earlier kind means the key is new. With Int then String, the key holds "5": asking
    /// for a string gives "5", while asking for an int gives -7 and for a float -7.5, because
    /// neither the old value nor a converted one may answer.
    /// </summary>
    [Theory]
    [InlineData(null, ValueKind.Int)]
    [InlineData(null, ValueKind.Float)]
    [InlineData(null, ValueKind.String)]
    [InlineData(ValueKind.Int, ValueKind.Float)]
    [InlineData(ValueKind.Int, ValueKind.String)]
    [InlineData(ValueKind.Float, ValueKind.Int)]
    [InlineData(ValueKind.Float, ValueKind.String)]
    [InlineData(ValueKind.String, ValueKind.Int)]
    [InlineData(ValueKind.String, ValueKind.Float)]
    [InlineData(ValueKind.Int, ValueKind.Int)]
    public void A_key_answers_only_the_type_last_written_to_it(ValueKind? earlier, ValueKind latest)
    {
        if (earlier is { } kind) Write(Store, "key", SampleOf(kind));
        Write(Store, "key", SampleOf(latest));

        Assert.True(Store.HasKey("key"));
        foreach (var asked in Enum.GetValues<ValueKind>())
        {
            var expected = asked == latest ? SampleOf(latest) : DefaultFor(asked);
            AssertExactly(expected, Read(Store, "key", asked, DefaultFor(asked)));
        }
    }

    [Fact]
    public void A_missing_key_answers_the_given_default()
    {
        Assert.False(Store.HasKey("missing"));
        Assert.Equal(-7, Store.GetInt("missing", -7));
        Assert.Equal(-7.5f, Store.GetFloat("missing", -7.5f));
        Assert.Equal("fallback", Store.GetString("missing", "fallback"));
        // With no default given, the getters answer zero, or the empty string rather than null.
        Assert.Equal(0, Store.GetInt("missing"));
        Assert.Equal(0f, Store.GetFloat("missing"));
        Assert.Equal("", Store.GetString("missing"));
    }

    [Fact]
    public void DeleteKey_removes_that_key_only()
    {
        Store.SetInt("gone", 1);
        Store.SetString("kept", "still here");

        Store.DeleteKey("gone");
        // Deleting a key that was never written must pass quietly.
        Store.DeleteKey("never written");

        Assert.False(Store.HasKey("gone"));
        Assert.Equal(9, Store.GetInt("gone", 9));
        Assert.Equal("still here", Store.GetString("kept"));
        // The deleted key held an int; taking a float now shows that its old type does not linger.
        Store.SetFloat("gone", 2.5f);
        Assert.Equal(2.5f, Store.GetFloat("gone"));
    }

    [Fact]
    public void DeleteAll_empties_the_store_and_leaves_it_usable()
    {
        Store.SetInt("a", 1);
        Store.SetFloat("b", 2f);
        Store.SetString("c", "3");

        Store.DeleteAll();

        Assert.False(Store.HasKey("a"));
        Assert.False(Store.HasKey("b"));
        Assert.False(Store.HasKey("c"));
        Store.SetInt("a", 4);
        Assert.Equal(4, Store.GetInt("a"));
    }

    [Fact]
    public void Flush_keeps_every_value()
    {
        Store.SetInt("a", 1);
        Store.SetString("b", "two");

        Store.Flush();

        Assert.Equal(1, Store.GetInt("a"));
        Assert.Equal("two", Store.GetString("b"));
    }

    /// <summary>A value of the kind that is the same text for every kind, so no conversion can pass.</summary>
    protected static object SampleOf(ValueKind kind) => kind switch
    {
        ValueKind.Int => 5,
        ValueKind.Float => 5f,
        _ => "5",
    };

    /// <summary>A default no sample equals, so answering it cannot be mistaken for a read.</summary>
    protected static object DefaultFor(ValueKind kind) => kind switch
    {
        ValueKind.Int => -7,
        ValueKind.Float => -7.5f,
        _ => "fallback",
    };

    /// <summary>The kind of a boxed int, float or string.</summary>
    protected static ValueKind KindOf(object value) => value switch
    {
        int => ValueKind.Int,
        float => ValueKind.Float,
        _ => ValueKind.String,
    };

    /// <summary>Stores a boxed value through the setter of its kind.</summary>
    protected static void Write(IKeyValueStore store, string key, object value)
    {
        // The last case casts, so a boxed value of any type other than int, float or string throws
        // instead of being stored as text.
        switch (value)
        {
            case int number: store.SetInt(key, number); break;
            case float number: store.SetFloat(key, number); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>Reads a key through the getter of the kind, boxed.</summary>
    protected static object Read(IKeyValueStore store, string key, ValueKind kind, object defaultValue) => kind switch
    {
        ValueKind.Int => store.GetInt(key, (int)defaultValue),
        ValueKind.Float => store.GetFloat(key, (float)defaultValue),
        _ => store.GetString(key, (string)defaultValue),
    };

    /// <summary>Equality down to the bit for floats (so -0 and 0 differ), any NaN matching NaN.</summary>
    protected static void AssertExactly(object expected, object actual)
    {
        if (expected is float wanted && actual is float got)
        {
            // NaN has many bit patterns, so it is tested before the bits are compared. Comparing
            // bits tells -0f (int.MinValue as an int) from 0f (0), which the == operator treats as
            // equal.
            if (float.IsNaN(wanted)) Assert.True(float.IsNaN(got), $"expected NaN, got {got}");
            else Assert.Equal(BitConverter.SingleToInt32Bits(wanted), BitConverter.SingleToInt32Bits(got));
            return;
        }
        Assert.Equal(expected, actual);
    }
}
