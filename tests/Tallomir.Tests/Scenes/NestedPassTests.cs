/*
 * Checks that an app notice raised in the middle of a frame or tick pass reaches the other objects
 * without cutting that pass short. One NoticeSender and three PassListeners write to the same
 * journal list: the sender logs "send" and then calls Scene.NotifyApp from the callback under
 * test, while the listeners log what reaches them. The test compares counts of entries, so the
 * order within a step is not checked.
 */
using Tallomir.Platform.Logging;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Scenes;

public class NestedPassTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAppNoticeSentInsideAPassLeavesTheOuterPassWhole(bool fromFrame)
    {
        var world = new TestWorld();
        var journal = new List<string>();
        SceneObject sender = world.Scene.Create("sender");
        sender.Add(new NoticeSender { FromFrame = fromFrame, Journal = journal });
        for (int i = 0; i < 3; i++)
        {
            world.Scene.Create($"listener{i}").Add(new PassListener { Label = $"listener{i}", Journal = journal });
        }

        // These two steps get start-up out of the way; clearing the journal afterwards keeps their
        // entries out of the counts below.
        world.Step(2);
        journal.Clear();
        world.Step(6);

        int sent = journal.Count(entry => entry == "send");
        string outer = fromFrame ? "frame" : "tick";
        // Without a lower bound the equalities below would also hold with zero sends and zero
        // entries.
        Assert.True(sent >= 5, $"{sent} notices sent");
        foreach (string listener in new[] { "listener0", "listener1", "listener2" })
        {
            Assert.Equal(sent, journal.Count(entry => entry == $"{listener}:pause"));
            // A listener skipped after the nested pause pass would have fewer entries than there
            // were sends, and one visited twice would have more.
            Assert.Equal(sent, journal.Count(entry => entry == $"{listener}:{outer}"));
        }

        Assert.Equal(0, world.Log.Count(LogSeverity.Exception));
    }

    /// <summary>Sends the app's pause notice from inside its own frame or tick callback.</summary>
    private sealed class NoticeSender : Behaviour
    {
        public bool FromFrame { get; set; }

        public List<string> Journal { get; set; } = [];

        protected override void OnFrame() => SendWhen(inFrame: true);

        protected override void OnPhysicsTick() => SendWhen(inFrame: false);

        private void SendWhen(bool inFrame)
        {
            // The sender was created before the listeners, and the filter makes one of its two
            // callbacks send, so the notice nests in the pass being tested.
            if (inFrame == FromFrame)
            {
                Journal.Add("send");
                Scene.NotifyApp(AppEvent.Pause);
            }
        }
    }

    /// <summary>Writes its frames, ticks and pause notices to a shared journal.</summary>
    private sealed class PassListener : Behaviour
    {
        public string Label { get; set; } = "";

        public List<string> Journal { get; set; } = [];

        protected override void OnFrame() => Journal.Add($"{Label}:frame");

        protected override void OnPhysicsTick() => Journal.Add($"{Label}:tick");

        protected override void OnAppPause() => Journal.Add($"{Label}:pause");
    }
}
