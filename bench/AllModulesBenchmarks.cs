/*
 * Builds one scene that keeps many engine modules busy and measures a single tick of it. SetUp
 * creates the scene and runs it for 600 frames; each AllModulesFrame call then advances that same
 * scene, so a measured frame continues from the state the last one left. Pacer and ArrowFlight
 * turn their bodies around near the ends of the road from the physics step, which lets the scene
 * run on without emptying. The benchmark steers the scene through _animators and _close, which
 * SetUp must fill first, and times its changes by _frame.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Physics;
using Engine.Reactive;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;
using Engine.Tweening;
using R3;

namespace Bench;

/// <summary>
/// One steady battle-like frame with every engine module at work together: walkers pushing on a road with trigger
/// arrows through them, animators and emitters on each walker, a camera brain blending between two cameras, tweens
/// and a sequence, routines, awaits and reactive timers. The allocation column must read 0 (or "-").
/// </summary>
[MemoryDiagnoser]
public class AllModulesBenchmarks
{
    private const int WalkerCount = 40;
    private const int ArrowCount = 6;

    /// <summary>
    /// Shared by the Blink routines, so a wait creates no new object inside the measured frames.
    /// </summary>
    private static readonly WaitSeconds ShortWait = new(0.05f);

    private readonly List<Animator> _animators = new();
    private EngineLoop _loop = null!;
    private RenderWorld _render = null!;
    private VirtualCamera _close = null!;
    private WorldText _counter = null!;
    private float _sum;
    /// <summary>
    /// Counts benchmark calls only; the 600 warm-up frames do not advance it.
    /// </summary>
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _loop = new EngineLoop();
        _render = _loop.GetModule<RenderWorld>();
        // "Road1" is registered twice: here as the sorting layer of the walkers' sprites, and
        // below as the physics layer of the ground.
        _render.SortingLayers.SetLayers(["Default", "Road1"]);
        var physics = _loop.GetModule<PhysicsWorld>();
        var road = physics.Layers.Add("Road1");
        var enemy = physics.Layers.Add("EnemyRoad1");
        // The enemy layer collides with the road and with itself. Walkers and arrows are both on
        // it, so without the second bit walkers would not push each other and arrows would not
        // touch them.
        physics.Layers.SetCollisionMask(enemy, (1 << road) | (1 << enemy));

        var camera = new SceneObject(_loop, "Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraBrain>().DefaultBlend = new CameraBlend(CameraBlendEase.EaseInOut, 0.3f);
        new SceneObject(_loop, "wide").AddComponent<VirtualCamera>();
        _close = new SceneObject(_loop, "close").AddComponent<VirtualCamera>();
        _close.OrthographicSize = 3f;

        var ground = new SceneObject(_loop, "road") { Layer = road };
        // Centred at -0.5 and one unit high, the box has its top at y = 0, where a capsule 0.6
        // high placed at y = 0.3 just rests.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector2(200f, 1f);

        var controller = FighterAnimations.Create();
        for (var i = 0; i < WalkerCount; i++)
        {
            var walker = new SceneObject(_loop, "walker" + i) { Layer = enemy };
            // Starts run from x = -10 to -10 + 39 * 0.6 = 13.4, inside the limit of 14 where Pacer
            // turns. Capsules 0.4 wide leave gaps of 0.2.
            walker.Transform.Position = new Vector3(-10f + (i * 0.6f), 0.3f, 0f);
            walker.AddComponent<PhysicsBody>().FixedRotation = true;
            walker.AddComponent<CapsuleCollider>().Size = new Vector2(0.4f, 0.6f);
            walker.AddComponent<Pacer>();

            // The look sits on a child, as in battle: its animated pose must not reshape the body's collider.
            var view = new SceneObject(_loop, "view" + i);
            view.Transform.SetParent(walker.Transform, false);
            view.AddComponent<SpriteRenderer>().SortingLayerName = "Road1";
            var animator = view.AddComponent<Animator>();
            animator.Controller = controller;
            _animators.Add(animator);
            var emitter = view.AddComponent<ParticleEmitter>();
            emitter.RateOverTime = 10f;
            emitter.StartLifetime = 0.4f;
            emitter.Duration = 1f;
            view.AddComponent<RoutineRunner>().StartRoutine(Blink(view.Transform));
        }

        // Must come after the walker loop, which fills _animators; the camera follows the first
        // walker's view.
        _close.SetTarget(_animators[0].Transform);
        _close.FollowDamping = 0.2f;

        for (var i = 0; i < ArrowCount; i++)
        {
            var arrow = new SceneObject(_loop, "arrow" + i) { Layer = enemy };
            arrow.Transform.Position = new Vector3(-12f + (i * 4f), 0.3f, 0f);
            arrow.AddComponent<PhysicsBody>().BodyType = PhysicsBodyType.Kinematic;
            var collider = arrow.AddComponent<CircleCollider>();
            collider.Radius = 0.1f;
            collider.IsTrigger = true;
            arrow.AddComponent<ArrowFlight>();
        }

        var tweens = _loop.GetModule<TweenModule>();
        for (var i = 0; i < 30; i++)
        {
            var box = new SceneObject(_loop, "box" + i);
            // Durations run from 0.5 to 0.9 seconds by i % 5, so the boxes do not all turn around
            // on the same frame.
            box.Transform.LocalMoveTo(new Vector3(i, 2f, 0f), 0.5f + (i % 5 * 0.1f)).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo).SetLink(box);
        }

        var pulse = new SceneObject(_loop, "pulse");
        tweens.Sequence()
            .Append(pulse.Transform.ScaleTo(1.2f, 0.1f))
            .Append(pulse.Transform.ScaleTo(1f, 0.1f))
            .Join(pulse.Transform.LocalMoveYTo(1f, 0.2f))
            .AppendInterval(0.1f)
            .SetLoops(-1)
            .SetLink(pulse);

        var tasks = _loop.GetModule<FrameTasks>();
        for (var i = 0; i < 20; i++)
        {
            // The task is dropped on purpose: EveryFrame loops without end, so awaiting it would
            // never let SetUp finish.
            _ = EveryFrame(tasks);
        }

        var reactive = _loop.GetModule<ReactiveModule>();
        for (var i = 0; i < 20; i++)
        {
            // The benchmark is passed as state so that the lambda can be static and capture
            // nothing.
            Observable.EveryUpdate(reactive.FrameProvider).Subscribe(this, static (_, self) => self._sum += 1f);
        }

        Observable.Interval(TimeSpan.FromSeconds(0.1), reactive.TimeProvider).Subscribe(this, static (_, self) => self._sum -= 1f);

        _counter = new SceneObject(_loop, "counter").AddComponent<WorldText>();
        _counter.Text = "0";

        // Let walkers settle, arrows pass through them a few times and every pool and list reach its size.
        _loop.RunFrames(600);
    }

    /// <summary>
    /// One operation is one tick of 1/60 second, input changes included. Returning the draw list's
    /// size gives the benchmark a result that depends on the frame.
    /// </summary>
    [Benchmark]
    public int AllModulesFrame()
    {
        _loop.MakeCurrent();
        _frame++;
        // Every 40th call flips the close camera's priority between 0 and 20 and starts an attack
        // on each walker. A blend of 0.3 seconds takes 18 frames, so it ends well before the next
        // flip.
        if (_frame % 40 == 0)
        {
            _close.Priority = _close.Priority == 20 ? 0 : 20;
            for (var i = 0; i < _animators.Count; i++)
            {
                _animators[i].SetTrigger(FighterAnimations.AttackTrigger);
            }
        }

        for (var i = 0; i < _animators.Count; i++)
        {
            // Locomotion is 1 for 45 frames and 0 for the next 45. Against the 40-frame attack
            // cycle, the combination repeats only every 360 frames.
            _animators[i].SetFloat(FighterAnimations.Locomotion, _frame % 90 < 45 ? 1f : 0f);
        }

        _loop.Tick(1f / 60f);
        return _render.GetDrawList().Count;
    }

    private static IEnumerator Blink(Transform transform)
    {
        while (true)
        {
            yield return ShortWait;
            yield return null;
            transform.LocalScale = transform.LocalScale.X > 1f ? Vector3.One : new Vector3(1.05f);
        }
    }

    private static async Task EveryFrame(FrameTasks tasks)
    {
        while (true)
        {
            await tasks.NextFrame();
        }
    }

    /// <summary>Walks right and back along the road with capped speed.</summary>
    public sealed class Pacer : Component
    {
        private PhysicsBody _body = null!;
        private float _direction = 1f;

        protected override void OnStart() => _body = GetComponent<PhysicsBody>()!;

        protected override void OnPhysicsStep()
        {
            var x = Transform.Position.X;
            // The direction is set from the side the walker is on, not flipped. A walker still at
            // x = 14.1 on the next step keeps heading left instead of turning back outwards.
            if (x > 14f || x < -14f)
            {
                _direction = x > 0f ? -1f : 1f;
            }

            _body.AddForce(new Vector2(15f * _direction, 0f));
            // Only X is capped, to 2 units per second either way; Y is written back as read, so
            // falling and contact motion are kept.
            var v = _body.Velocity;
            v.X = Math.Clamp(v.X, -2f, 2f);
            _body.Velocity = v;
        }

        public int Bumps { get; private set; }

        protected override void OnCollisionEnter(Collider other) => Bumps++;
    }

    /// <summary>A trigger arrow moved by its transform across the walkers and back, counting what it passes.</summary>
    public sealed class ArrowFlight : Component
    {
        private float _direction = 1f;

        /// <summary>
        /// Goes up on enter and down on exit, so it holds the number of colliders overlapped now,
        /// not a running total as Bumps does.
        /// </summary>
        public int Touched { get; private set; }

        protected override void OnPhysicsStep()
        {
            var position = Transform.Position;
            if (position.X > 15f || position.X < -15f)
            {
                _direction = -_direction;
            }

            // At 0.2 units a step, crossing the 30 units between the limits takes about 150
            // physics steps.
            Transform.Position = position + new Vector3(0.2f * _direction, 0f, 0f);
        }

        protected override void OnTriggerEnter(Collider other) => Touched++;

        protected override void OnTriggerExit(Collider other) => Touched--;
    }
}
