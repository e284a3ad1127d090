/*
 * Measures animation, particles, camera blending and draw-list building together in one engine
 * tick. SetUp creates the cameras and fighters and runs 120 frames so that emitters and animators
 * are already busy. RenderingFrame then uses its own frame counter to keep changing camera
 * priority and animator parameters, which stops the scene from settling into an idle state.
 */
using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;

namespace Bench;

/// <summary>One battle-sized frame of the rendering module: 200 animated fighters with emitters, a brain blending between two cameras, and the draw list.</summary>
[MemoryDiagnoser]
public class RenderingBenchmarks
{
    private EngineLoop _loop = null!;
    private RenderWorld _world = null!;
    private VirtualCamera _switching = null!;
    private readonly List<Animator> _animators = new();
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _loop = new EngineLoop();
        var camera = new SceneObject(_loop, "Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraBrain>().DefaultBlend = new CameraBlend(CameraBlendEase.EaseInOut, 0.5f);
        new SceneObject(_loop, "wide").AddComponent<VirtualCamera>();
        _switching = new SceneObject(_loop, "close").AddComponent<VirtualCamera>();
        _switching.SetTarget(camera.Transform);
        _switching.FollowDamping = 0.3f;

        var controller = FighterAnimations.Create();
        _world = _loop.GetModule<RenderWorld>();
        _world.SortingLayers.SetLayers(["Default", "Road1", "Road2", "Road3"]);
        for (var i = 0; i < 200; i++)
        {
            var fighter = new SceneObject(_loop, "fighter" + i);
            // The remainder cycles through the three roads: fighters 0, 1, 2 and 3 get Road1,
            // Road2, Road3 and Road1.
            fighter.AddComponent<SpriteRenderer>().SortingLayerName = "Road" + (1 + i % 3);
            var animator = fighter.AddComponent<Animator>();
            animator.Controller = controller;
            // An empty handler gives raised events a subscriber to call, and being static it
            // captures nothing.
            animator.EventRaised += static (_, _) => { };
            _animators.Add(animator);
            var emitter = fighter.AddComponent<ParticleEmitter>();
            emitter.RateOverTime = 20f;
            emitter.StartLifetime = 0.5f;
            emitter.Bursts.Add(new ParticleBurst(0.2f, 5));
            emitter.Duration = 1f;
        }

        _loop.RunFrames(120);
    }

    [Benchmark]
    public int RenderingFrame()
    {
        _loop.MakeCurrent();
        _frame++;
        if (_frame % 30 == 0)
        {
            // Flipping every 30 frames matches the 0.5 s blend at 60 frames per second, so a new
            // switch comes as the previous blend ends.
            _switching.Priority = _switching.Priority == 20 ? 0 : 20;
            foreach (var animator in _animators)
            {
                animator.SetTrigger(FighterAnimations.AttackTrigger);
            }
        }

        foreach (var animator in _animators)
        {
            // Input alternates in a 90-frame cycle: 1 for remainders 0 to 44, 0 for 45 to 89.
            animator.SetFloat(FighterAnimations.Locomotion, _frame % 90 < 45 ? 1f : 0f);
        }

        _loop.Tick(1f / 60f);
        return _world.GetDrawList().Count;
    }
}
