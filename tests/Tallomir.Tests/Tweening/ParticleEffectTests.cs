/*
 * Exercises particle bursts: how many particles live and for how long, the fixed pool, the random
 * source and the colour fade. Effects are advanced either by stepping the whole world or by
 * calling Advance directly, which needs no renderer and gives exact control of the time.
 */
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Tweening;

public class ParticleEffectTests
{
    [Fact]
    public void APlayThrowsOutItsBurstAndEveryParticleDiesWithinItsLifetime()
    {
        var world = new TestWorld();
        SceneObject splash = world.Scene.Create("splash");
        var effect = splash.Add(new ParticleEffect { Burst = new ParticleBurst { Count = 10, MinLifetime = 0.2f, MaxLifetime = 0.5f } });
        splash.Add<ParticleRenderer>();

        effect.Play();
        int thrown = effect.LiveCount;
        // 0.55 s outlasts the longest lifetime of 0.5 s, whichever lifetimes were drawn.
        world.StepSeconds(0.55f);

        Assert.Equal(10, thrown);
        Assert.Equal(0, effect.LiveCount);
    }

    [Fact]
    public void APoolNeverGrowsAndARunningEffectAllocatesNothing()
    {
        var effect = new TestWorld().Scene.Create("bubbles").Add(new ParticleEffect { Capacity = 16, Burst = new ParticleBurst { Count = 12, MaxLifetime = 5f } });
        // This first play and advance run before the measurement, so one-off start-up allocations
        // are not counted.
        effect.Play();
        effect.Advance(0.01f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            effect.Play();
            effect.Advance(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two bursts of 12 would make 24, so the pool is full from the second play on and stays at
        // its capacity of 16.
        Assert.Equal(16, effect.LiveCount);
    }

    [Fact]
    public void ParticlesLeaveTheGameRandomDrawsAlone()
    {
        var quiet = new TestWorld(5);
        var busy = new TestWorld(5);
        busy.Scene.Create("stars").Add(new ParticleEffect()).Play();

        // Both worlds share a seed, so a single draw by the effect from the scene's generator
        // would make these values differ.
        Assert.Equal(quiet.Scene.Random.NextUInt(), busy.Scene.Random.NextUInt());
    }

    [Fact]
    public void AParticleFadesFromItsStartColourToItsEndColour()
    {
        var effect = new TestWorld().Scene.Create("spark").Add(new ParticleEffect
        {
            Burst = new ParticleBurst { Count = 1, MinLifetime = 1f, MaxLifetime = 1f, StartColor = Color.White, EndColor = Color.White.WithAlpha(0f) },
        });
        effect.Play();
        byte atBirth = effect.ColorOf(effect.Live[0]).A;
        effect.Advance(0.5f);

        Assert.Equal(255, atBirth);
        // Half of 255 is 127.5, and the range leaves room for rounding.
        Assert.InRange(effect.ColorOf(effect.Live[0]).A, 126, 129);
    }
}
