/*
 * Turns scene callbacks into text that a test can compare with an expected list. Journal and Label
 * belong in the object initializer, because adding the behaviour to an active object can already
 * write entries.
 */
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Scenes;

/// <summary>A behaviour that writes every callback it gets, in order, to a shared journal.</summary>
internal sealed class CallbackRecorder : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    protected override void OnCreate() => Write("create");

    protected override void OnActivate() => Write("activate");

    protected override void OnDeactivate() => Write("deactivate");

    protected override void OnFirstFrame() => Write("first-frame");

    protected override void OnFrame() => Write("frame");

    protected override void OnDestroyed() => Write("destroyed");

    protected override void OnAppPause() => Write("pause");

    protected override void OnAppQuit() => Write("quit");

    /// <summary>
    /// With the label "child" an entry reads "child:destroyed"; without a label it is the bare
    /// callback name.
    /// </summary>
    private void Write(string callback) => Journal.Add(Label.Length == 0 ? callback : $"{Label}:{callback}");
}
