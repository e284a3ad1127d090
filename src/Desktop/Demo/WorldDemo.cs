/*
 * Build assembles the whole scene in one pass: layers first, then camera, scenery, emitters and
 * virtual cameras, and finally a Director that gets references to the objects it drives. From then
 * on the components do the work. Director.OnUpdate spawns walkers, swaps camera priorities and
 * fires spark bursts, while each Walker pushes its own body in the physics step and handles attack
 * and flash in the frame update. Layer names are shared as plain strings, so they must be defined
 * before any object looks them up. The positions derive from GroundTop, WallX and WalkerSize,
 * which keeps scenery, spawn point and attack range in line.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;

namespace Desktop.Demo;

/// <summary>
/// The world demo: a ground and a wall; boxes on a road layer walk right (animated), pile against the wall and climb
/// each other through their surface effectors, the ones at the wall attacking it; smoke from the wall, a spark burst
/// where the pointer clicks, and the camera blending between a wide and a close view every few seconds.
/// </summary>
public static class WorldDemo
{
    /// <summary>World units across the portrait window.</summary>
    private const float WorldWidth = 10.8f;

    private const float GroundTop = -5f;
    /// <summary>
    /// X of the wall's left face, the side walkers run into. The wall is 0.8 wide, so its centre is
    /// placed at WallX + 0.4 = 4.0.
    /// </summary>
    private const float WallX = 3.6f;
    private const float SwitchSeconds = 4f;
    private const float WalkerSize = 0.8f;
    /// <summary>
    /// Total spawned over the run, not a limit on walkers alive at once: the counter behind it only
    /// goes up.
    /// </summary>
    private const int MaxWalkers = 14;

    public static void Build(EngineLoop loop)
    {
        var world = loop.GetModule<RenderWorld>();
        // Listed from back to front. The wall and the title sit on Foreground, so they cover
        // walkers on Road1 and smoke on Effects.
        world.SortingLayers.SetLayers(["Background", "Default", "Road1", "Road2", "Road3", "Effects", "Foreground"]);
        var layers = loop.GetModule<PhysicsWorld>().Layers;
        // Physics layers are separate from the sorting layers above, even where both use the name
        // Road1. The names must exist before GetMask and NameToLayer ask for them below.
        layers.Define(8, "Tower");
        layers.Define(9, "Road1");
        layers.Define(12, "EnemyRoad1");
        // Walkers meet their road, the wall and each other.
        layers.SetCollisionMask(12, layers.GetMask("Default", "Tower", "Road1", "EnemyRoad1"));

        var cameraObject = new SceneObject(loop, "Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        // The orthographic size is half the view's height, so the fixed world width is divided by
        // the aspect and halved. At 540 by 960 the aspect is 0.5625, giving 10.8 / 0.5625 * 0.5 =
        // 9.6.
        var wideSize = WorldWidth / camera.Aspect * 0.5f;
        camera.OrthographicSize = wideSize;
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.98f);
        var brain = cameraObject.AddComponent<CameraBrain>();
        brain.DefaultBlend = new CameraBlend(CameraBlendEase.EaseInOut, 1.5f);

        Box(loop, "Sun", SpriteShape.Circle, new Vector2(2.5f, 6.5f), new Vector2(1.6f, 1.6f), new Color(1f, 0.9f, 0.45f), "Background", 0);
        Box(loop, "Hill", SpriteShape.Circle, new Vector2(-3f, GroundTop), new Vector2(9f, 5f), new Color(0.45f, 0.7f, 0.45f), "Background", 1);
        // The centre lies half the height below GroundTop, so the 5 unit box has its top edge
        // exactly at -5.
        var ground = Box(loop, "Ground", SpriteShape.Box, new Vector2(0f, GroundTop - 2.5f), new Vector2(40f, 5f), new Color(0.38f, 0.6f, 0.3f), "Default", 0);
        Solid(ground, "Road1");
        Box(loop, "Road", SpriteShape.Box, new Vector2(0f, GroundTop - 0.15f), new Vector2(40f, 0.3f), new Color(0.6f, 0.48f, 0.35f), "Default", 1);
        var wall = Box(loop, "Wall", SpriteShape.Box, new Vector2(WallX + 0.4f, GroundTop + 2.5f), new Vector2(0.8f, 5f), new Color(0.45f, 0.42f, 0.4f), "Foreground", 0);
        Solid(wall, "Tower");

        for (var i = 0; i < 3; i++)
        {
            // Crates stack in steps of their own height, with centres at -4.6, -3.8 and -3.0. They
            // get no collider and are only scenery behind the wall; the top one is tilted by 12
            // degrees.
            var crate = Box(loop, "Crate" + i, SpriteShape.Box, new Vector2(4.95f, GroundTop + 0.4f + i * 0.8f), new Vector2(0.8f, 0.8f), Color.White, "Default", 2);
            crate.Sprite = Sprite.FromTexture("demo/crate");
            crate.Transform.EulerAngles = new Vector3(0f, 0f, i == 2 ? 12f : 0f);
        }

        var title = new SceneObject(loop, "Title");
        title.Transform.Position = new Vector3(0f, 6.8f, 0f);
        var text = title.AddComponent<WorldText>();
        text.Text = Game.GameInfo.Title;
        text.FontSize = 0.9f;
        text.Bold = true;
        text.Color = new Color(0.16f, 0.2f, 0.35f);
        text.SortingLayerName = "Foreground";

        FacilitiesDemo.Build(loop);
        Smoke(loop, new Vector3(WallX + 0.4f, GroundTop + 5f, 0f));
        var sparks = Sparks(loop);

        // Wide starts with the higher priority. Director only ever swaps these two numbers, so
        // they must differ for the view to change.
        var wide = VirtualCameraAt(loop, "Wide", new Vector3(0f, 0f, -10f), wideSize, 20);
        var close = VirtualCameraAt(loop, "Close", Vector3.Zero, wideSize * 0.6f, 10);
        close.SetTarget(wall.Transform);
        close.FollowOffset = new Vector3(-1.5f, 0f, -10f);

        // The references are set straight after AddComponent because Director's update uses them
        // without a null check.
        var director = new SceneObject(loop, "Director").AddComponent<Director>();
        director.Wide = wide;
        director.Close = close;
        director.Sparks = sparks;
    }

    /// <summary>
    /// Position is local to the parent when one is given, and otherwise a world position. The
    /// parent is attached before LocalPosition is set, so the offset counts from the parent.
    /// </summary>
    private static SpriteRenderer Box(EngineLoop loop, string name, SpriteShape shape, Vector2 position, Vector2 size, Color color, string layer, int order, Transform? parent = null)
    {
        var sceneObject = new SceneObject(loop, name);
        if (parent is not null)
        {
            sceneObject.Transform.SetParent(parent, false);
        }

        sceneObject.Transform.LocalPosition = new Vector3(position, 0f);
        var sprite = sceneObject.AddComponent<SpriteRenderer>();
        sprite.Shape = shape;
        sprite.Size = size;
        sprite.Tint = color;
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>Gives a sprite a static collider of its size on a physics layer.</summary>
    private static void Solid(SpriteRenderer sprite, string layer)
    {
        // Reads the sprite's Size, so that must be set before the call. No PhysicsBody is added,
        // which leaves the collider static.
        var sceneObject = sprite.SceneObject;
        sceneObject.Layer = sceneObject.Loop.GetModule<PhysicsWorld>().Layers.NameToLayer(layer);
        sceneObject.AddComponent<BoxCollider>().Size = sprite.Size;
        sceneObject.AddComponent<ColliderBoundsGizmo>();
    }

    private static VirtualCamera VirtualCameraAt(EngineLoop loop, string name, Vector3 position, float size, int priority)
    {
        var sceneObject = new SceneObject(loop, name);
        sceneObject.Transform.Position = position;
        var camera = sceneObject.AddComponent<VirtualCamera>();
        camera.OrthographicSize = size;
        camera.Priority = priority;
        return camera;
    }

    private static void Smoke(EngineLoop loop, Vector3 position)
    {
        var sceneObject = new SceneObject(loop, "Smoke");
        sceneObject.Transform.Position = position;
        var smoke = sceneObject.AddComponent<ParticleEmitter>();
        smoke.SortingLayerName = "Effects";
        smoke.RateOverTime = 6f;
        smoke.StartLifetime = MinMaxValue.Between(1.5f, 2.5f);
        smoke.StartSpeed = MinMaxValue.Between(0.6f, 1.2f);
        smoke.StartSize = MinMaxValue.Between(0.3f, 0.6f);
        smoke.StartColor = MinMaxColor.Between(new Color(0.85f, 0.85f, 0.85f, 0.8f), new Color(0.6f, 0.6f, 0.65f, 0.8f));
        // Each puff grows to three times its first size while the gradient below fades it to
        // transparent, so it thins out instead of vanishing at once.
        smoke.SizeOverLifetime = AnimationCurve.Linear(0f, 0.6f, 1f, 1.8f);
        smoke.ColorOverLifetime = ColorGradient.Fade(Color.White, Color.White.WithAlpha(0f));
        smoke.GravityModifier = -0.02f;
        smoke.Spread = 30f;
    }

    private static ParticleEmitter Sparks(EngineLoop loop)
    {
        var sparks = new SceneObject(loop, "Sparks").AddComponent<ParticleEmitter>();
        sparks.SortingLayerName = "Effects";
        sparks.SortingOrder = 1;
        // Nothing is emitted until Director calls Emit.
        sparks.PlayOnEnable = false;
        // Particles live in world space, so moving the emitter to the next burst leaves sparks
        // already in flight where they are.
        sparks.WorldSpace = true;
        sparks.MaxParticles = 400;
        sparks.StartLifetime = MinMaxValue.Between(0.5f, 1.1f);
        sparks.StartSpeed = MinMaxValue.Between(2f, 6f);
        sparks.StartSize = MinMaxValue.Between(0.12f, 0.3f);
        sparks.StartColor = MinMaxColor.Between(new Color(1f, 0.95f, 0.4f), new Color(1f, 0.45f, 0.15f));
        sparks.ColorOverLifetime = ColorGradient.Fade(Color.White, Color.White.WithAlpha(0f));
        sparks.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        sparks.GravityModifier = 0.8f;
        sparks.Spread = 360f;
        sparks.Radius = 0.1f;
        return sparks;
    }

    /// <summary>Spawns walkers, switches the camera every few seconds and bursts sparks where the pointer clicks.</summary>
    private sealed class Director : Component
    {
        private static readonly Color[] Colours =
        [
            new(0.85f, 0.35f, 0.3f), new(0.95f, 0.68f, 0.25f), new(0.35f, 0.5f, 0.85f), new(0.6f, 0.4f, 0.75f),
        ];

        public VirtualCamera Wide = null!;
        public VirtualCamera Close = null!;
        public ParticleEmitter Sparks = null!;

        /// <summary>
        /// One controller shared by the animators of all walkers.
        /// </summary>
        private readonly AnimatorController _fighter = FighterAnimations.Create(lunge: 0.3f);
        private float _spawnTimer;
        private int _spawned;
        private float _switchTimer = SwitchSeconds;
        private float _autoBurstTimer = 1.5f;

        protected override void OnUpdate()
        {
            SpawnWalkers();
            SwitchCamera();
            BurstSparks();
        }

        /// <summary>
        /// Spawns at most one walker per frame. The timer starts at zero, so the first comes on the
        /// first update and the others at least 0.9 seconds apart.
        /// </summary>
        private void SpawnWalkers()
        {
            _spawnTimer -= Time.DeltaTime;
            if (_spawnTimer > 0f || _spawned >= MaxWalkers)
            {
                return;
            }

            _spawnTimer = 0.9f;
            var index = _spawned++;
            var physics = Loop.GetModule<PhysicsWorld>();
            var root = new SceneObject(Loop, "Walker" + index) { Layer = physics.Layers.NameToLayer("EnemyRoad1") };
            // The left edge of the wide view is at -5.4, and a walker centred at -6 reaches only
            // to -5.6, so it appears out of sight. Half its size above GroundTop puts its
            // underside on the ground.
            root.Transform.Position = new Vector3(-6f, GroundTop + WalkerSize * 0.5f, 0f);
            var body = root.AddComponent<PhysicsBody>();
            body.FixedRotation = true;
            root.AddComponent<BoxCollider>().Size = new Vector2(WalkerSize, WalkerSize);
            root.AddComponent<ColliderBoundsGizmo>();
            // Clockwise for walkers going right: whoever presses against the back is carried up and over.
            var effector = root.AddComponent<SurfaceEffector>();
            effector.Speed = 2f;
            effector.ColliderMask = physics.Layers.GetMask("Road1", "EnemyRoad1", "Tower");

            // Two sorting orders per walker keep body and eye together: walker 3 uses 6 and 7,
            // walker 4 starts at 8 and covers both. Colours repeat after four walkers.
            var look = Box(Loop, "Body", SpriteShape.RoundedBox, Vector2.Zero, new Vector2(WalkerSize, WalkerSize), Colours[index % Colours.Length], "Road1", index * 2, root.Transform);
            Box(Loop, "Eye", SpriteShape.Circle, new Vector2(0.18f, 0.12f), new Vector2(0.18f, 0.18f), Color.White, "Road1", index * 2 + 1, look.Transform);
            // The animator sits on the drawn child, not on the root that holds body and collider.
            // The eye is a child of the same object and follows its transform.
            var animator = look.SceneObject.AddComponent<Animator>();
            animator.Controller = _fighter;
            var walker = root.AddComponent<Walker>();
            walker.Animator = animator;
            walker.Body = look;
        }

        private void SwitchCamera()
        {
            _switchTimer -= Time.DeltaTime;
            if (_switchTimer > 0f)
            {
                return;
            }

            _switchTimer = SwitchSeconds;
            (Wide.Priority, Close.Priority) = (Close.Priority, Wide.Priority);
        }

        /// <summary>
        /// A click takes precedence over the timed burst. Either kind resets the timer to 2.5
        /// seconds, so steady clicking holds the automatic bursts back.
        /// </summary>
        private void BurstSparks()
        {
            var pointer = Loop.Pointer;
            Vector3? at = null;
            if (pointer.WasPressedThisFrame && Camera.Main is { } camera)
            {
                // The camera stands at z = -10, so a depth of 10 lands on the z = 0 plane where
                // the scene lies.
                at = camera.ScreenToWorldPoint(new Vector3(pointer.Position, 10f));
            }

            // Without clicks (scripted runs) a burst goes off above the queue now and then.
            _autoBurstTimer -= Time.DeltaTime;
            if (at is null && _autoBurstTimer <= 0f)
            {
                at = new Vector3(GameRandom.Range(-3f, 2.5f), GameRandom.Range(-1f, 3f), 0f);
            }

            if (at is not { } point)
            {
                return;
            }

            _autoBurstTimer = 2.5f;
            Sparks.Transform.Position = point with { Z = 0f };
            Sparks.Emit(60);
        }
    }

    /// <summary>Pushes its body right with a capped speed; at the wall it attacks now and then.</summary>
    private sealed class Walker : Component
    {
        private const float Force = 20f;
        private const float MaxSpeed = 2f;
        private const float MaxClimbSpeed = 10f;
        private const float ClimbRows = 2.5f;

        public Animator Animator = null!;
        public SpriteRenderer Body = null!;

        private PhysicsBody _body = null!;
        private SurfaceEffector _effector = null!;
        private float _attackTimer;
        private float _flash;

        /// <summary>
        /// SpawnWalkers adds the body and the effector before this component, so both lookups find
        /// them. It also has to assign Animator before this runs.
        /// </summary>
        protected override void OnStart()
        {
            _body = GetComponent<PhysicsBody>()!;
            _effector = GetComponent<SurfaceEffector>()!;
            Animator.EventRaised += OnAnimationEvent;
        }

        /// <summary>
        /// The push is constant, so the clamp on every step is what stops speed from building up.
        /// Sideways it allows 2 either way; the vertical limit of 10 leaves room for being lifted.
        /// </summary>
        protected override void OnPhysicsStep()
        {
            // Only walkers low in the pile carry others up, so the pile stays a few rows high.
            _effector.Enabled = Transform.Position.Y < GroundTop + ClimbRows * WalkerSize;
            _body.AddForce(new Vector2(Force, 0f));
            var v = _body.Velocity;
            _body.Velocity = new Vector2(Math.Clamp(v.X, -MaxSpeed, MaxSpeed), Math.Clamp(v.Y, -MaxClimbSpeed, MaxClimbSpeed));
        }

        protected override void OnUpdate()
        {
            // The clamp keeps this ratio at about -1 to 1; it is negative while a walker is pushed
            // back.
            Animator.SetFloat(FighterAnimations.Locomotion, _body.Velocity.X / MaxSpeed);
            // A walker touching the wall has its centre at 3.2; the 0.05 margin starts attacks
            // from 3.15. The timer runs only in this range and starts at zero, so the first attack
            // comes on arrival.
            if (Transform.Position.X >= WallX - WalkerSize * 0.5f - 0.05f)
            {
                _attackTimer -= Time.DeltaTime;
                if (_attackTimer <= 0f)
                {
                    _attackTimer = 1.2f;
                    Animator.SetTrigger(FighterAnimations.AttackTrigger);
                }
            }

            if (_flash > 0f)
            {
                // Fades from 0.85 to nothing in about 0.21 seconds. Stopping at exactly zero
                // matters: that last value is still written, which clears the flash before the
                // branch stops running.
                _flash = MathF.Max(0f, _flash - Time.DeltaTime * 4f);
                Body.Properties.SetFloat(RenderProperties.BlendName, _flash);
            }
        }

        private void OnAnimationEvent(Animator animator, AnimationEvent e)
        {
            if (e.Name == FighterAnimations.HitEvent)
            {
                // The hit flashes the attacker white for a moment.
                _flash = 0.85f;
            }
        }
    }
}
