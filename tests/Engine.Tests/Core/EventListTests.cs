/*
 * Checks the listener lists with and without a value: call order, repeated registration, removal,
 * and changes made while an invocation is running.
 */
namespace LittleStable.Engine.Tests;

public class EventListTests
{
    [Fact]
    public void ListenersRunInOrderOncePerRegistrationAndOnesAddedDuringACallWaitForTheNext()
    {
        var calls = new List<string>();
        var list = new EventList();
        Action late = () => calls.Add("late");
        Action twice = () => calls.Add("twice");
        list.AddListener(() => calls.Add("first"));
        list.AddListener(twice);
        list.AddListener(twice);
        list.AddListener(() => list.AddListener(late));

        list.Invoke();
        Assert.Equal(["first", "twice", "twice"], calls);

        calls.Clear();
        // Removal takes away one registration, so the listener added twice still runs once.
        list.RemoveListener(twice);
        list.Invoke();
        Assert.Equal(["first", "twice", "late"], calls);

        list.RemoveAllListeners();
        list.Invoke();
        Assert.Equal(0, list.ListenerCount);
    }

    [Fact]
    public void TheValueReachesEveryListener()
    {
        var seen = new List<int>();
        var list = new EventList<int>();
        list.AddListener(seen.Add);
        list.AddListener(v => seen.Add(v * 10));
        list.Invoke(3);
        // This method group makes a new delegate, yet it equals the registered one because target
        // and method match.
        list.RemoveListener(seen.Add);
        list.Invoke(4);
        Assert.Equal([3, 30, 40], seen);
    }
}
