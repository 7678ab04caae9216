/*
 * Detects overlaps that involve a trigger collider and turns them into enter, stay and exit calls
 * on the components of both objects. Once a step UpdateTriggers lets FindTriggerOverlaps collect
 * the current pairs from the colliders' fixtures, compares them with the pairs kept in touching
 * and passes the differences to Deliver. EndContactsOf works on the same set outside that rhythm,
 * when an object is destroyed. Handlers run in the middle of all this and may call back in, so
 * touching is brought up to date before the first handler of a step runs.
 */
using nkast.Aether.Physics2D.Collision;

namespace LittleStable.Engine;

public sealed partial class PhysicsSystem
{
    // Handlers may start another delivery of their own, so each delivery copies into a list of its own.
    private readonly Stack<List<ContactPair>> pairLists = new();
    private readonly Stack<List<Component>> componentLists = new();
    /// <summary>
    /// Holds the pairs whose contact is going on. Its partner nowTouching is working space, filled
    /// during UpdateTriggers and left empty afterwards.
    /// </summary>
    private HashSet<ContactPair> touching = new();
    private HashSet<ContactPair> nowTouching = new();
    private readonly List<ContactPair> entered = new();
    private readonly List<ContactPair> stayed = new();
    private readonly List<ContactPair> exited = new();
    private readonly List<Candidate> candidates = new();

    private readonly record struct Candidate(Collider2D Collider, AABB Box);

    /// <summary>How many trigger contacts are going on.</summary>
    public int TriggerContactCount => touching.Count;

    /// <summary>
    /// Finds every overlapping pair in which at least one collider is a trigger, compares it with the
    /// last step and tells both objects of the pairs that began (enter), went on (stay) or ended
    /// (exit). A pair ends once, also when one side was disabled, deactivated or destroyed (the
    /// destroyed object's contacts end as it is destroyed, see <see cref="ObjectDestroyed"/>).
    /// </summary>
    private void UpdateTriggers()
    {
        FindTriggerOverlaps(nowTouching);
        exited.Clear();
        entered.Clear();
        stayed.Clear();
        // With A and B touching before and B and C now, A goes to exited, B to stayed and C to
        // entered.
        foreach (var pair in touching)
            if (!nowTouching.Contains(pair)) exited.Add(pair);
        foreach (var pair in nowTouching)
            (touching.Contains(pair) ? stayed : entered).Add(pair);
        (touching, nowTouching) = (nowTouching, touching);
        // After the swap this is the previous step's set, whose pairs have already been sorted
        // into the three lists.
        nowTouching.Clear();
        if (exited.Count + entered.Count + stayed.Count == 0) return;

        // A HashSet promises no enumeration order, so sorting is what makes the order of the calls
        // repeatable.
        exited.Sort(ByJoinOrder);
        entered.Sort(ByJoinOrder);
        stayed.Sort(ByJoinOrder);
        var exits = RentCopy(pairLists, exited);
        var enters = RentCopy(pairLists, entered);
        var stays = RentCopy(pairLists, stayed);
        try
        {
            foreach (var pair in exits) Deliver<ITriggerExit2D>(pair, static (h, other) => h.OnTriggerExit2D(other), "OnTriggerExit2D");
            foreach (var pair in enters) Deliver<ITriggerEnter2D>(pair, static (h, other) => h.OnTriggerEnter2D(other), "OnTriggerEnter2D");
            foreach (var pair in stays) Deliver<ITriggerStay2D>(pair, static (h, other) => h.OnTriggerStay2D(other), "OnTriggerStay2D");
        }
        finally
        {
            Return(pairLists, exits);
            Return(pairLists, enters);
            Return(pairLists, stays);
        }
    }

    /// <summary>
    /// Appends to whatever list it takes from the pool, so it relies on Return having emptied that
    /// list first.
    /// </summary>
    private static List<T> RentCopy<T>(Stack<List<T>> pool, IReadOnlyList<T> items)
    {
        var list = pool.Count > 0 ? pool.Pop() : new List<T>();
        for (int i = 0; i < items.Count; i++) list.Add(items[i]);
        return list;
    }

    private static void Return<T>(Stack<List<T>> pool, List<T> list)
    {
        list.Clear();
        pool.Push(list);
    }

    /// <summary>
    /// Uses a list of its own because touching can't be changed while it is being enumerated.
    /// </summary>
    private void EndContactsOf(GameObject go)
    {
        if (touching.Count == 0) return;
        var ended = new List<ContactPair>();
        foreach (var pair in touching)
            if (pair.A.GameObject == go || pair.B.GameObject == go) ended.Add(pair);
        if (ended.Count == 0) return;
        ended.Sort(ByJoinOrder);
        foreach (var pair in ended)
        {
            // Removed before its handlers run, so a nested call they cause no longer finds this
            // pair in touching.
            touching.Remove(pair);
            Deliver<ITriggerExit2D>(pair, static (h, other) => h.OnTriggerExit2D(other), "OnTriggerExit2D");
        }
    }

    /// <summary>
    /// Compares the A colliders first and the B colliders on a tie: sequences (2, 5) come before
    /// (2, 9), and both before (3, 4).
    /// </summary>
    private static int ByJoinOrder(ContactPair x, ContactPair y)
    {
        int byA = x.A.Sequence.CompareTo(y.A.Sequence);
        return byA != 0 ? byA : x.B.Sequence.CompareTo(y.B.Sequence);
    }

    /// <summary>Sweeps the colliders' boxes along x, then tests the shapes of box-overlapping pairs exactly.</summary>
    private void FindTriggerOverlaps(HashSet<ContactPair> into)
    {
        into.Clear();
        candidates.Clear();
        bool anyTrigger = false;
        foreach (var collider in colliders)
        {
            var fixture = collider.Fixture;
            // A collider has no fixture until Sync builds one, or when it yields no shape; it then
            // touches nothing.
            if (fixture is null) continue;
            fixture.Body.GetTransform(out var xf);
            fixture.Shape.ComputeAABB(out var box, ref xf, 0);
            candidates.Add(new Candidate(collider, box));
            anyTrigger |= collider.IsTrigger;
        }
        // Leaves the result empty, which makes UpdateTriggers end the contacts still in touching.
        if (!anyTrigger) return;
        // The early break in the inner loop depends on this order by left edge.
        candidates.Sort(static (a, b) => a.Box.LowerBound.X.CompareTo(b.Box.LowerBound.X));

        var settings = PhysicsSettings.Of(Runtime);
        for (int i = 0; i < candidates.Count; i++)
        {
            var a = candidates[i];
            for (int j = i + 1; j < candidates.Count; j++)
            {
                var b = candidates[j];
                // If a spans x 0 to 2 and b starts at 3, the boxes after b start at 3 or later
                // too, so none can reach a. A start at exactly 2 still goes on to the exact test.
                if (b.Box.LowerBound.X > a.Box.UpperBound.X) break;
                if (!a.Collider.IsTrigger && !b.Collider.IsTrigger) continue;
                // The boxes aren't sorted by y, so a miss here rules out this pair only.
                if (b.Box.LowerBound.Y > a.Box.UpperBound.Y || a.Box.LowerBound.Y > b.Box.UpperBound.Y) continue;
                var fa = a.Collider.Fixture!;
                var fb = b.Collider.Fixture!;
                // Parts of one rigid body, or colliders of one object, don't trigger each other.
                if (fa.Body == fb.Body || a.Collider.GameObject == b.Collider.GameObject) continue;
                int la = PhysicsSettings.ToLayer(a.Collider.GameObject.Layer);
                int lb = PhysicsSettings.ToLayer(b.Collider.GameObject.Layer);
                // For layers 3 and 5 this tests bit 5 (value 32) of Masks[3].
                if ((settings.Masks[la] & (1u << lb)) == 0) continue;
                fa.Body.GetTransform(out var xa);
                fb.Body.GetTransform(out var xb);
                if (ShapeOverlap.Test(fa.Shape, ref xa, fb.Shape, ref xb)) into.Add(ContactPair.Of(a.Collider, b.Collider));
            }
        }
    }

    /// <summary>Calls every live component of both objects that implements the handler, each with the other collider.</summary>
    private void Deliver<THandler>(ContactPair pair, Action<THandler, Collider2D> call, string hook) where THandler : class
    {
        DeliverTo(pair.A, pair.B, call, hook);
        DeliverTo(pair.B, pair.A, call, hook);
    }

    private void DeliverTo<THandler>(Collider2D self, Collider2D other, Action<THandler, Collider2D> call, string hook) where THandler : class
    {
        var go = self.GameObject;
        // Checked as each side's turn comes, so an object destroyed by the first side's handlers
        // gets no call.
        if (go.IsDestroyed) return;
        // Handlers may add or remove components, which must not disturb this loop.
        var components = RentCopy(componentLists, go.Components);
        try
        {
            foreach (var component in components)
            {
                if (component.IsDestroyed || component is not THandler handler) continue;
                // Catching per component lets the remaining handlers run after one throws.
                try
                {
                    call(handler, other);
                }
                catch (Exception ex)
                {
                    Runtime.Logger.Error($"{component.GetType().Name}.{hook} on '{go.Name}' failed: {ex}");
                }
            }
        }
        finally
        {
            Return(componentLists, components);
        }
    }
}
