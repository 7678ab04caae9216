/*
 * Runs the inherited contract tests against a fresh MemoryKeyValueStore each time.
 */
namespace LittleStable.Engine.Tests;

public sealed class MemoryKeyValueStoreTests : KeyValueStoreContract
{
    protected override IKeyValueStore Store { get; } = new MemoryKeyValueStore();
}
