/*
 * Checks a pool of components that parks idle members, switched off, under a root object of its
 * own. Members move between the pool's stack and the caller through requests and returns, and the
 * factory's counter shows when a new one had to be made. The later tests take the root away by
 * disabling the asset, quitting the app or destroying the object, and check that the pool recovers
 * on its next use.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ComponentPoolTests
{
    private sealed class Member : Component;

    /// <summary>
    /// Counts what it makes, so a test can tell a reused member from a new one; the count also
    /// numbers the objects.
    /// </summary>
    private sealed class MemberFactory : SO_Factory<Member>
    {
        public int created;

        public override Member Create()
        {
            created++;
            return new GameObject($"member {created}").AddComponent<Member>();
        }
    }

    private sealed class MemberPool : SO_ComponentPool<Member>
    {
        public override IFactory<Member> Factory { get; set; } = new MemberFactory();

        /// <summary>
        /// Opens the inherited root to the tests, which compare it as the parent of idle members
        /// and before and after a reset.
        /// </summary>
        public Transform Root => PoolRoot;
    }

    /// <summary>
    /// Callers must dispose the host themselves. The cast holds because a new pool starts with a
    /// MemberFactory.
    /// </summary>
    private static (HeadlessHost Host, MemberPool Pool, MemberFactory Factory) Make()
    {
        var host = new HeadlessHost();
        var pool = new MemberPool { name = "MemberPool" };
        return (host, pool, (MemberFactory)pool.Factory);
    }

    [Fact]
    public void Prewarmed_members_come_first_then_new_ones_and_every_request_is_switched_on()
    {
        var (host, pool, factory) = Make();
        using var _ = host;
        pool.Prewarm(3);
        var idle = pool.Available.ToArray();
        Assert.All(idle, m => Assert.False(m.GameObject.ActiveSelf));
        Assert.All(idle, m => Assert.Same(pool.Root, m.Transform.Parent));

        // Four requests against three idle members: the first three empty the stack and the fourth
        // makes the factory create one, for a total of 4.
        var handed = Enumerable.Range(0, 4).Select(_ => pool.Request()).ToList();

        // Listing the stack gives the same order as taking from it, so the snapshot can be
        // compared directly with the first three handed out.
        Assert.Equal(idle, handed.Take(3));
        Assert.Equal(4, factory.created);
        Assert.DoesNotContain(handed[3], idle);
        Assert.All(handed, m => Assert.True(m.GameObject.ActiveInHierarchy));
        Assert.Empty(pool.Available);
    }

    [Fact]
    public void The_member_returned_last_is_handed_out_first_switched_off_meanwhile_under_the_root()
    {
        var (host, pool, _) = Make();
        using var __ = host;
        var members = pool.Request(2);
        var parent = new GameObject("manager").Transform;
        pool.SetParent(parent);

        pool.Return(members);
        Assert.All(members, m => Assert.False(m.GameObject.ActiveSelf));
        Assert.All(members, m => Assert.Same(pool.Root, m.Transform.Parent));
        Assert.Same(parent, pool.Root.Parent);
        Assert.Equal("MemberPool", pool.Root.GameObject.Name);

        // The two members were pushed in order, so the second lies on top of the stack and comes
        // out first.
        Assert.Same(members[1], pool.Request());
    }

    [Fact]
    public void A_second_prewarm_warns_and_changes_nothing()
    {
        var (host, pool, factory) = Make();
        using var _ = host;
        pool.Prewarm(2);
        // The larger count has no effect: the pool stays at the 2 members of the first call and
        // the factory is not asked again.
        pool.Prewarm(5);

        Assert.Equal(2, pool.Available.Count);
        Assert.Equal(2, factory.created);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Pool MemberPool has already been prewarmed.");
    }

    [Fact]
    public void Disabling_the_asset_removes_the_root_and_empties_the_stack_and_the_next_use_makes_a_new_root()
    {
        var (host, pool, factory) = Make();
        using var _ = host;
        var parent = new GameObject("manager").Transform;
        pool.Prewarm(2);
        pool.SetParent(parent);
        var oldRoot = pool.Root;
        var idle = pool.Available.ToArray();

        pool.OnDisable();
        // The step lets the destruction of the root and its children finish before it is checked.
        host.Step();

        Assert.Empty(pool.Available);
        Assert.True(oldRoot.GameObject.IsDestroyed);
        Assert.All(idle, m => Assert.True(m.IsDestroyed));

        pool.Prewarm(1);
        // Two members from before and one new one: the destroyed members are not reused.
        Assert.Equal(3, factory.created);
        Assert.NotSame(oldRoot, pool.Root);
        Assert.False(pool.Root.GameObject.IsDestroyed);
        // The parent set before the asset was disabled is remembered and given to the new root.
        Assert.Same(parent, pool.Root.Parent);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void When_the_app_stops_the_root_is_gone_and_the_stack_is_empty()
    {
        var (host, pool, _) = Make();
        using var __ = host;
        pool.Prewarm(2);
        var oldRoot = pool.Root;

        host.Quit();
        host.Step();

        Assert.Empty(pool.Available);
        Assert.True(oldRoot.GameObject.IsDestroyed);
        // Stopping the app also clears the prewarmed state, so this call fills the pool again
        // instead of being refused.
        pool.Prewarm(1);
        Assert.Single(pool.Available);
        Assert.NotSame(oldRoot, pool.Root);
    }

    [Fact]
    public void A_root_destroyed_with_its_scene_is_made_again_and_its_dead_members_are_passed_over()
    {
        var (host, pool, factory) = Make();
        using var __ = host;
        pool.Prewarm(1);
        var oldRoot = pool.Root;
        // The idle member is a child of the root and dies with it, while the pool itself is not
        // told.
        oldRoot.GameObject.Destroy();
        host.Step();

        var member = pool.Request();
        Assert.False(member.IsDestroyed);
        // The dead member was skipped and a second one created in its place.
        Assert.Equal(2, factory.created);
        pool.Return(member);

        Assert.NotSame(oldRoot, pool.Root);
        Assert.Same(pool.Root, member.Transform.Parent);
    }
}
