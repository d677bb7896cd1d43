/*
 * Checks that a camera shake displaces only the drawn picture and that its strength follows its
 * two fade times. One test runs a shake through a stepped world, while the others call the
 * envelope directly.
 */
using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Tweening;

namespace Tallomir.Tests.Tweening;

public class CameraShakeTests
{
    [Fact]
    public void AShakeMovesOnlyThePictureAndFadesToNothing()
    {
        var world = new TestWorld();
        SceneObject holder = world.Scene.Create("camera");
        holder.Transform.Position = new Vector2(1f, 2f);
        var camera = holder.Add<Camera>();
        var shake = holder.Add<CameraShake>();
        Vector2 pointerWorld = camera.ScreenToWorld(new Vector2(100f, 100f));

        shake.ShakeOnce(4f, 4f, 0.1f, 1f);
        // Thirty steps make 0.5 s, which is inside the fade-out. The further 0.7 s passes the end
        // of the shake at 0.1 + 1 = 1.1 s.
        world.Step(30);
        Vector2 during = camera.ShakeOffset;
        Vector2 pointerDuring = camera.ScreenToWorld(new Vector2(100f, 100f));
        world.StepSeconds(0.7f);

        Assert.NotEqual(Vector2.Zero, during);
        Assert.True(during.Length() <= 4f * CameraShake.UnitsPerMagnitude * 2f);
        Assert.Equal(pointerWorld, pointerDuring);
        Assert.Equal(new Vector2(1f, 2f), holder.Transform.Position);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
        Assert.Equal(0, shake.ActiveShakes);
    }

    /// <summary>
    /// Age 0.05 is halfway through the 0.1 s fade-in, so 0.5. Age 0.6 is 0.5 s into the 1 s
    /// fade-out, so 1 - 0.5. Ages outside the shake give 0.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1.1f, 0f)]
    [InlineData(5f, 0f)]
    public void TheSizeRisesOverTheFadeInAndFallsToZeroOverTheFadeOut(float age, float size) =>
        Assert.Equal(size, CameraShake.Envelope(age, 0.1f, 1f), 4);

    [Fact]
    public void AShakeWithNoFadesEndsAtOnce() => Assert.Equal(0f, CameraShake.Envelope(0f, 0f, 0f));
}
