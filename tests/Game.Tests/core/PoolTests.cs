/*
 * Checks that quitting the app empties a pool whose members are plain objects, with no game
 * objects to destroy, and lets it be prewarmed again without a warning.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class PoolTests
{
    private sealed class NumberFactory : SO_Factory<object>
    {
        public int created;

        public override object Create() => ++created;
    }

    private sealed class NumberPool : SO_Pool<object>
    {
        public override IFactory<object> Factory { get; set; } = new NumberFactory();
    }

    [Fact]
    public void A_pool_of_plain_members_is_emptied_when_the_app_stops_and_may_be_prewarmed_again()
    {
        using var host = new HeadlessHost();
        var pool = new NumberPool { name = "Numbers" };
        pool.Prewarm(2);
        // Takes a member out and puts it back, so both are in the stack when the app quits.
        pool.Return(pool.Request());

        host.Quit();

        Assert.Empty(pool.Available);
        pool.Prewarm(1);
        Assert.Single(pool.Available);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("already been prewarmed"));
    }
}
