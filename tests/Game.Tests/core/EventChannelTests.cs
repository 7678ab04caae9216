/*
 * Checks the event channels through which components notify each other without holding references.
 * A sender raises an event on a channel object, and the handlers subscribed at that moment run
 * during the call; a raise with no handlers does nothing and is not kept for later ones. The tests
 * cover this for channels with an integer, a float, voice ids and no payload, using plain
 * delegates and a component that subscribes only while enabled.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class EventChannelTests
{
    private sealed class Listener : Component
    {
        public SO_DefaultEventChannel? channel;
        public List<int> Heard { get; } = new();

        /// <summary>
        /// The channel must be set before the component is enabled, as the subscription uses it
        /// without a null check.
        /// </summary>
        protected override void OnEnable() => channel!.CompletedAction += OnCompleted;
        protected override void OnDisable() => channel!.CompletedAction -= OnCompleted;

        private void OnCompleted(int id) => Heard.Add(id);
    }

    [Fact]
    public void RaisingCallsEnabledListenersInSubscriptionOrderAndStoresNothing()
    {
        using var host = new HeadlessHost();
        var channel = new SO_DefaultEventChannel();
        // Raised before anyone listens. The id 1 must not turn up later in either list.
        channel.InvokeActionCompleted(1);

        var order = new List<string>();
        channel.CompletedAction += _ => order.Add("first");
        channel.CompletedAction += _ => order.Add("second");
        // Building the listener through a template lets the channel be assigned before OnEnable
        // runs.
        var template = new ObjectTemplate("L", _ =>
        {
            var go = new GameObject("listener");
            go.AddComponent<Listener>().channel = channel;
            return go;
        });
        var listener = host.Instantiate(template).GetComponent<Listener>()!;
        channel.InvokeActionCompleted(0);
        Assert.Equal(new[] { "first", "second" }, order);
        Assert.Equal(new[] { 0 }, listener.Heard);

        listener.Enabled = false;
        // Disabling the component removed its handler, so the list still holds only the earlier 0.
        channel.InvokeActionCompleted(0);
        Assert.Equal(new[] { 0 }, listener.Heard);
    }

    [Fact]
    public void DelegateCombinationRulesHold()
    {
        var channel = new SO_FloatEventChannel();
        var heard = new List<float>();
        void Handler(float v) => heard.Add(v);
        // Subscribing the same handler twice makes it run twice per raise, hence two entries of 1.
        channel.OnEventRaised += Handler;
        channel.OnEventRaised += Handler;
        channel.RaiseEvent(1f);
        Assert.Equal(new[] { 1f, 1f }, heard);

        channel.OnEventRaised -= Handler;
        channel.OnEventRaised -= Handler;
        // The second removal already emptied the list; removing a handler that is not there is
        // harmless and leaves the delegate null.
        channel.OnEventRaised -= Handler;
        Assert.Null(channel.OnEventRaised);
        channel.RaiseEvent(0f);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void VoiceAndBuildChannelsCarryTheirPayloads()
    {
        var voice = new SO_VoiceEventChannel();
        EVoiceID? one = null;
        EVoiceID[]? many = null;
        voice.CompletedAction += id => one = id;
        voice.CompletedListAction += ids => many = ids;
        voice.InvokeActionCompleted(EVoiceID.L0M0);
        voice.InvokeActionListCompleted(new[] { EVoiceID.L1M1, EVoiceID.L7M12 });
        Assert.Equal(EVoiceID.L0M0, one);
        Assert.Equal(new[] { EVoiceID.L1M1, EVoiceID.L7M12 }, many);
        // These numbers pin the enum's values, so adding or moving a member ahead of them shows up
        // here.
        Assert.Equal(61, (int)EVoiceID.L7M12);
        Assert.Equal(27, (int)EVoiceID.L4M1);

        var build = new SO_BuildButtonChannel();
        int built = 0;
        build.InvokeBuildButtonAction();
        build.BuildButtonAction += () => built++;
        build.InvokeBuildButtonAction();
        Assert.Equal(1, built);
    }
}
