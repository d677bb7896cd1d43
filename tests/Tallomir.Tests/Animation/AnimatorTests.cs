/*
 * Checks that an Animator passes triggers to its listeners only while it is enabled and its object
 * is active. A trigger refused in between is dropped, not replayed when the animator comes back
 * on.
 */
using Tallomir.Platform.Animation;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void TriggersReachListenersOnlyWhileTheControllerIsOn()
    {
        var world = new TestWorld();
        SceneObject fish = world.Scene.Create("fish");
        var animator = fish.Add<Animator>();
        var heard = new List<string>();
        animator.AddListener(heard.Add);

        bool first = animator.SetTrigger("Hit");
        animator.Enabled = false;
        bool whileOff = animator.SetTrigger("Die");
        animator.Enabled = true;
        fish.SetActive(false);
        // Enabled is true again here, so the refusal comes from the inactive object alone.
        bool whileHidden = animator.SetTrigger("Die");
        fish.SetActive(true);
        animator.SetTrigger("Swim");

        Assert.True(first);
        Assert.False(whileOff);
        Assert.False(whileHidden);
        Assert.Equal(["Hit", "Swim"], heard);
        Assert.Equal("Swim", animator.LastTrigger);
    }
}
