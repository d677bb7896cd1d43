/*
 * Checks the queue behind Scene.MainThread: posted actions wait for the next frame, then run in
 * posting order on the thread that steps the world, ahead of the behaviours' OnFrame. Both tests
 * post work, step a TestWorld frame by frame and read the order from a shared list.
 */
using Tallomir.Platform.Logging;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Timing;

public class MainThreadQueueTests
{
    [Fact]
    public void WorkPostedFromOtherThreadsRunsInOrderOnTheMainThreadBeforeTheFramesCallbacks()
    {
        var world = new TestWorld();
        var ran = new List<(string Work, int Thread)>();
        var frame = world.Scene.Create("frame").Add<FrameMarker>();
        frame.Ran = ran;
        foreach (string work in new[] { "first", "second" })
        {
            var poster = new Thread(() => world.Scene.MainThread.Post(() => ran.Add((work, Environment.CurrentManagedThreadId))));
            poster.Start();
            // Joining each thread before starting the next fixes the posting order; otherwise the
            // two would race.
            poster.Join();
        }

        Assert.Empty(ran);

        world.Step();

        int main = Environment.CurrentManagedThreadId;
        // FrameMarker writes to the same list as the posted work, so "frame" in third place proves
        // the queue ran first.
        Assert.Equal([("first", main), ("second", main), ("frame", main)], ran.Take(3));
    }

    [Fact]
    public void AFailingActionIsLoggedAndTheOthersStillRunAndWorkPostedWhileDrainingWaitsAFrame()
    {
        var world = new TestWorld();
        var ran = new List<string>();
        world.Scene.MainThread.Post(() => throw new InvalidOperationException("bad notification"));
        world.Scene.MainThread.Post(() =>
        {
            ran.Add("after");
            // Posted from inside a running action, this must wait for the second Step, so an
            // action that reposts itself cannot hold up a frame forever.
            world.Scene.MainThread.Post(() => ran.Add("posted while draining"));
        });

        world.Step();
        Assert.Equal(["after"], ran);
        Assert.Contains(world.Log.Recent, entry => entry.Severity == LogSeverity.Exception && entry.Message.Contains("bad notification", StringComparison.Ordinal));
        world.Step();
        Assert.Equal(["after", "posted while draining"], ran);
    }

    private sealed class FrameMarker : Behaviour
    {
        public List<(string Work, int Thread)> Ran { get; set; } = [];

        protected override void OnFrame() => Ran.Add(("frame", Environment.CurrentManagedThreadId));
    }
}
