using System.Numerics;
using Animators;
using AttackSystem;
using AttackSystem.Projectiles;
using AttackSystem.Targeting;
using Defenders;
using Engine.Assets;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Helpers;

namespace Game.Content;

/// <summary>The defenders' templates and the projectiles of the hero, the defenders and their abilities, under their catalog keys.</summary>
public static class FighterTemplates
{
    public const string SwordsmanKey = "Templates/Defenders/Swordsman";
    public const string ArcherKey = "Templates/Defenders/Archer";
    public const string MageKey = "Templates/Defenders/Mage";
    public const string HeroArrowKey = "Templates/Projectiles/HeroArrow";
    public const string ArcherArrowKey = "Templates/Projectiles/ArcherArrow";
    public const string MageBeamKey = "Templates/Projectiles/MageBeam";
    public const string HeroBoltKey = "Templates/Projectiles/HeroBolt";
    public const string SwordWaveKey = "Templates/Projectiles/SwordWave";

    /// <summary>Fighters are drawn in front of the tower blocks.</summary>
    public const int FighterOrder = 30;

    public const int ProjectileOrder = 40;

    /// <summary>A defender stands on its block's floor: its feet this far above the defender point.</summary>
    private const float FeetY = 0.02f;

    /// <summary>Arrows fly almost straight, so far targets are aimed only a little higher.</summary>
    private const float ArrowLift = 0.6f;

    private static readonly Color Skin = new(0.98f, 0.82f, 0.65f);

    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterFactory<SceneObject>(HeroArrowKey, () => BuildArrow("HeroArrow", new Color(0.3f, 0.45f, 0.95f), 15f, 0.4f));
        catalog.RegisterFactory<SceneObject>(ArcherArrowKey, () => BuildArrow("ArcherArrow", new Color(0.35f, 0.7f, 0.3f), 13f, 0.5f));
        catalog.RegisterFactory<SceneObject>(HeroBoltKey, BuildHeroBolt);
        catalog.RegisterFactory<SceneObject>(SwordWaveKey, BuildSwordWave);
        catalog.RegisterFactory<SceneObject>(MageBeamKey, BuildMageBeam);
        catalog.RegisterFactory<SceneObject>(SwordsmanKey, BuildSwordsman);
        catalog.RegisterFactory<SceneObject>(ArcherKey, () => BuildArcher(catalog));
        catalog.RegisterFactory<SceneObject>(MageKey, () => BuildMage(catalog));
    }

    /// <summary>A swordsman in red with a raised sword; he cuts every enemy in reach.</summary>
    public static SceneObject BuildSwordsman()
    {
        var (root, look, animator) = BuildFigure("Swordsman", new Color(0.82f, 0.22f, 0.2f));
        Shapes.Add(look, "Helmet", SpriteShape.Circle, new Vector2(0f, FeetY + 0.66f), new Vector2(0.32f, 0.2f), new Color(0.7f, 0.7f, 0.75f), FighterOrder + 2);
        var origin = Shapes.Point(root.Transform, "AttackOrigin", new Vector2(0.2f, FeetY + 0.3f));
        var weapon = Shapes.Point(origin, "Weapon", Vector2.Zero);
        var aimer = origin.SceneObject.AddComponent<Aimer>();
        aimer.Setup(weapon, maxYOffset: 0f);
        Shapes.Add(weapon, "Blade", SpriteShape.Box, new Vector2(0.22f, 0f), new Vector2(0.42f, 0.07f), new Color(0.88f, 0.9f, 0.95f), FighterOrder + 3);
        Shapes.Add(weapon, "Guard", SpriteShape.Box, new Vector2(0.02f, 0f), new Vector2(0.05f, 0.18f), new Color(0.8f, 0.65f, 0.2f), FighterOrder + 3);
        var attack = root.AddComponent<MeleeAttack>();
        attack.SetAttackOrigin(origin);
        attack.Setup(aimer);
        Finish(root, animator, aimer, attack);
        return root;
    }

    /// <summary>An archer in green with a bow that turns towards its target.</summary>
    public static SceneObject BuildArcher(AssetCatalog catalog)
    {
        var (root, look, animator) = BuildFigure("Archer", new Color(0.25f, 0.62f, 0.3f));
        Shapes.Add(look, "Hood", SpriteShape.Triangle, new Vector2(0f, FeetY + 0.72f), new Vector2(0.3f, 0.2f), new Color(0.18f, 0.45f, 0.22f), FighterOrder + 2);
        var origin = Shapes.Point(root.Transform, "AttackOrigin", new Vector2(0.18f, FeetY + 0.38f));
        var weapon = Shapes.Point(origin, "Bow", Vector2.Zero);
        var aimer = origin.SceneObject.AddComponent<Aimer>();
        aimer.Setup(weapon, maxYOffset: ArrowLift);
        Shapes.Add(weapon, "Limb", SpriteShape.Capsule, new Vector2(0.04f, 0f), new Vector2(0.07f, 0.42f), new Color(0.55f, 0.35f, 0.18f), FighterOrder + 3);
        Shapes.Add(weapon, "String", SpriteShape.Box, new Vector2(-0.01f, 0f), new Vector2(0.015f, 0.4f), new Color(0.95f, 0.95f, 0.9f), FighterOrder + 3);
        var attack = root.AddComponent<RangedProjectileAttack>();
        attack.SetAttackOrigin(origin);
        attack.Setup(Projectile(catalog, ArcherArrowKey), aimer, spreadAngle: 3f, projectilesCount: 2);
        Finish(root, animator, aimer, attack);
        return root;
    }

    /// <summary>A mage in purple with a pointed hat and a staff that holds a beam on the enemies.</summary>
    public static SceneObject BuildMage(AssetCatalog catalog)
    {
        var (root, look, animator) = BuildFigure("Mage", new Color(0.45f, 0.3f, 0.85f));
        Shapes.Add(look, "Hat", SpriteShape.Triangle, new Vector2(0f, FeetY + 0.86f), new Vector2(0.36f, 0.34f), new Color(0.3f, 0.18f, 0.62f), FighterOrder + 2);
        var origin = Shapes.Point(root.Transform, "AttackOrigin", new Vector2(0.2f, FeetY + 0.45f));
        var weapon = Shapes.Point(origin, "Staff", Vector2.Zero);
        var aimer = origin.SceneObject.AddComponent<Aimer>();
        aimer.Setup(weapon, maxYOffset: 0f);
        Shapes.Add(weapon, "Rod", SpriteShape.Box, new Vector2(-0.1f, 0f), new Vector2(0.3f, 0.05f), new Color(0.5f, 0.32f, 0.18f), FighterOrder + 3);
        Shapes.Add(weapon, "Orb", SpriteShape.Circle, new Vector2(0.06f, 0f), new Vector2(0.14f, 0.14f), new Color(0.95f, 0.5f, 1f), FighterOrder + 4);
        var attack = root.AddComponent<LineRangeAttack>();
        attack.SetAttackOrigin(origin);
        attack.Setup(Projectile(catalog, MageBeamKey), aimer);
        Finish(root, animator, aimer, attack);
        return root;
    }

    /// <summary>An arrow: a shaft with a head; a glow shows while an ability strengthens its shooter.</summary>
    public static SceneObject BuildArrow(string name, Color fletching, float speed, float gravity)
    {
        var (root, collider) = BuildProjectileBody(name, new Vector2(0.5f, 0.12f));
        var glow = Shapes.Add(root.Transform, "Improved", SpriteShape.Capsule, Vector2.Zero, new Vector2(0.7f, 0.22f), new Color(1f, 0.85f, 0.3f, 0.6f), ProjectileOrder - 1);
        glow.SceneObject.SetActive(false);
        Shapes.Add(root.Transform, "Shaft", SpriteShape.Box, Vector2.Zero, new Vector2(0.42f, 0.04f), new Color(0.55f, 0.4f, 0.25f), ProjectileOrder);
        Shapes.Add(root.Transform, "Head", SpriteShape.Triangle, new Vector2(0.24f, 0f), new Vector2(0.1f, 0.1f), new Color(0.75f, 0.75f, 0.8f), ProjectileOrder).Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        Shapes.Add(root.Transform, "Fletching", SpriteShape.Box, new Vector2(-0.19f, 0f), new Vector2(0.08f, 0.09f), fletching, ProjectileOrder);
        var projectile = root.AddComponent<PhysicalProjectile>();
        var sparks = BuildBurst(name + "Hit", new Color(1f, 0.9f, 0.45f), 8, 2.2f);
        var dust = BuildBurst(name + "Dust", new Color(0.6f, 0.48f, 0.32f), 6, 1.2f);
        projectile.Setup(collider, speed, gravity, penetrationsCount: 1, immediateDespawnLayer: ProjectileGround.Mask, improvedVisual: glow.Transform, enemyHitEffect: sparks, groundHitEffect: dust);
        return root;
    }

    /// <summary>The hero's ability bolt: a heavy glowing bolt that flies straight through up to five enemies.</summary>
    public static SceneObject BuildHeroBolt()
    {
        var (root, collider) = BuildProjectileBody("HeroBolt", new Vector2(0.7f, 0.3f));
        Shapes.Add(root.Transform, "Glow", SpriteShape.Capsule, Vector2.Zero, new Vector2(0.9f, 0.36f), new Color(1f, 0.6f, 0.15f, 0.55f), ProjectileOrder - 1);
        Shapes.Add(root.Transform, "Core", SpriteShape.Diamond, Vector2.Zero, new Vector2(0.6f, 0.2f), new Color(1f, 0.9f, 0.4f), ProjectileOrder);
        var projectile = root.AddComponent<PhysicalProjectile>();
        projectile.Setup(collider, 12f, 0f, penetrationsCount: 5, immediateDespawnLayer: ProjectileGround.Mask);
        return root;
    }

    /// <summary>The swordsmen's ability: a pale crescent that cuts along the road through up to eight enemies.</summary>
    public static SceneObject BuildSwordWave()
    {
        var (root, collider) = BuildProjectileBody("SwordWave", new Vector2(0.4f, 1f));
        Shapes.Add(root.Transform, "Crescent", SpriteShape.Circle, Vector2.Zero, new Vector2(0.35f, 1f), new Color(0.8f, 0.92f, 1f, 0.8f), ProjectileOrder);
        Shapes.Add(root.Transform, "Cut", SpriteShape.Circle, new Vector2(-0.1f, 0f), new Vector2(0.25f, 0.85f), new Color(0.55f, 0.78f, 0.98f, 0.6f), ProjectileOrder + 1);
        var projectile = root.AddComponent<PhysicalProjectile>();
        projectile.Setup(collider, 9f, 0f, penetrationsCount: 8, immediateDespawnLayer: ProjectileGround.Mask);
        return root;
    }

    /// <summary>The mage's beam: a capsule along +x sized to the shooter's range, drawn by a stream of violet sparks.</summary>
    public static SceneObject BuildMageBeam()
    {
        var root = SceneObject.CreateTemplate("MageBeam");

        // A body of its own: the beam turns with each shot, and on the tower's body every new direction would be a
        // new shape; on its own it only moves.
        var body = root.AddComponent<PhysicsBody>();
        body.BodyType = PhysicsBodyType.Kinematic;
        body.GravityScale = 0f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Direction = CapsuleDirection.Horizontal;
        capsule.Size = new Vector2(1.5f, 0.6f);
        capsule.Offset = new Vector2(0.75f, 0f);
        capsule.Enabled = false;

        var sparksObject = SceneObject.CreateTemplate("Sparks");
        sparksObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        var sparks = sparksObject.AddComponent<ParticleEmitter>();
        sparks.PlayOnEnable = false;
        sparks.Looping = true;
        sparks.EmitAngle = 0f;
        sparks.Spread = 4f;
        // Speed and lifetime both grow with the range, so the stream's reach grows with its square: 0.32 at 1.5 units.
        sparks.StartSpeed = MinMaxValue.Of(0.8f);
        sparks.StartLifetime = MinMaxValue.Of(0.4f);
        sparks.StartSize = MinMaxValue.Between(0.03f, 0.05f);
        sparks.RateOverTime = MinMaxValue.Of(90f);
        sparks.MaxParticles = 300;
        sparks.StartColor = new Color(0.85f, 0.45f, 1f, 0.85f);
        sparks.SortingOrder = ProjectileOrder;
        var scalable = sparksObject.AddComponent<ScalableVisualEffect>();
        scalable.SetEffect(sparks);

        var effect = root.AddComponent<LineCastProjectileEffect>();
        effect.Setup(scalable);
        var beam = root.AddComponent<LineCastProjectile>();
        beam.Setup(effect, capsule);
        return root;
    }

    private const int AimDots = 8;
    private const float AimDotSpacing = 0.42f;

    /// <summary>The hero's parts on its object: the animator on the drawn figure, a bow that aims, and the ranged attack.</summary>
    public static (PlayerAimer Aimer, PlayerRangeAttack Attack, DefenderAnimator Animator) AddHeroFighting(SceneObject hero, Transform look, Transform weaponPoint, Projectile? arrow)
    {
        var animator = look.SceneObject.AddComponent<Animator>();
        animator.Controller = FighterAnimations.Create(lunge: 0.12f);
        var defenderAnimator = hero.AddComponent<DefenderAnimator>();
        defenderAnimator.Setup(animator);

        var bow = Shapes.Point(weaponPoint, "Bow", Vector2.Zero);
        Shapes.Add(bow, "Limb", SpriteShape.Capsule, new Vector2(0.05f, 0f), new Vector2(0.08f, 0.5f), new Color(0.45f, 0.28f, 0.15f), 23);
        Shapes.Add(bow, "String", SpriteShape.Box, new Vector2(-0.01f, 0f), new Vector2(0.015f, 0.48f), new Color(0.95f, 0.95f, 0.9f), 23);

        // The aiming line while the player aims by hand: bright dots along the bow's direction, each on a dark rim so
        // it reads over the sky and over the ground alike.
        var line = Shapes.Point(bow, "Trajectory", Vector2.Zero);
        for (var i = 1; i <= AimDots; i++)
        {
            var at = new Vector2(AimDotSpacing * i, 0f);
            var fade = 1f - (i - 1) * 0.06f;
            Shapes.Add(line, "Rim" + i, SpriteShape.Circle, at, new Vector2(0.24f, 0.24f), new Color(0.1f, 0.1f, 0.15f, 0.8f * fade), 24);
            Shapes.Add(line, "Dot" + i, SpriteShape.Circle, at, new Vector2(0.16f, 0.16f), new Color(1f, 0.92f, 0.35f, fade), 25);
        }

        var trajectory = line.SceneObject.AddComponent<OstrumDev.Features.Displayers.SimpleDisplayer>();
        trajectory._content = line;
        trajectory._hideOnInit = true;

        var aimer = weaponPoint.SceneObject.AddComponent<PlayerAimer>();
        aimer.Setup(bow, maxYOffset: ArrowLift);
        aimer.SetTrajectoryDisplayer(trajectory);
        var attack = hero.AddComponent<PlayerRangeAttack>();
        attack.SetAttackOrigin(weaponPoint);
        attack.Setup(arrow, aimer);

        return (aimer, attack, defenderAnimator);
    }

    /// <summary>A one-off puff of particles all around, played whenever a copy is taken from its pool.</summary>
    private static ParticleEmitter BuildBurst(string name, Color color, int count, float speed)
    {
        var burst = SceneObject.CreateTemplate(name).AddComponent<ParticleEmitter>();
        burst.Looping = false;
        burst.PlayOnEnable = true;
        burst.Duration = 0.4f;
        burst.RateOverTime = MinMaxValue.Of(0f);
        burst.Bursts.Add(new ParticleBurst(0f, count));
        burst.Spread = 360f;
        burst.WorldSpace = true;
        burst.StartSpeed = MinMaxValue.Between(speed * 0.5f, speed);
        burst.StartLifetime = MinMaxValue.Between(0.15f, 0.3f);
        burst.StartSize = MinMaxValue.Between(0.05f, 0.1f);
        burst.StartColor = color;
        burst.SortingOrder = ProjectileOrder + 1;
        return burst;
    }

    private static Projectile? Projectile(AssetCatalog catalog, string key) => catalog.Load<SceneObject>(key)?.GetComponent<Projectile>();

    /// <summary>A body and a head on a "Look" child that the animator moves; the root is the defender.</summary>
    private static (SceneObject Root, Transform Look, Animator Animator) BuildFigure(string name, Color robe)
    {
        var root = SceneObject.CreateTemplate(name);
        var look = Shapes.Point(root.Transform, "Look", Vector2.Zero);
        Shapes.Add(look, "Legs", SpriteShape.Box, new Vector2(0f, FeetY + 0.07f), new Vector2(0.26f, 0.14f), new Color(0.3f, 0.25f, 0.22f), FighterOrder);
        Shapes.Add(look, "Body", SpriteShape.RoundedBox, new Vector2(0f, FeetY + 0.3f), new Vector2(0.36f, 0.38f), robe, FighterOrder);
        Shapes.Add(look, "Head", SpriteShape.Circle, new Vector2(0f, FeetY + 0.6f), new Vector2(0.28f, 0.28f), Skin, FighterOrder + 1);
        var animator = look.SceneObject.AddComponent<Animator>();
        animator.Controller = FighterAnimations.Create(lunge: 0.15f);
        return (root, look, animator);
    }

    private static void Finish(SceneObject root, Animator animator, Aimer aimer, Attack attack)
    {
        var defenderAnimator = root.AddComponent<DefenderAnimator>();
        defenderAnimator.Setup(animator);
        root.AddComponent<TowerDefender>().Setup(aimer, attack, defenderAnimator);
    }

    /// <summary>A projectile root: a kinematic body carrying a trigger collider that starts disabled until release.</summary>
    private static (SceneObject Root, BoxCollider Collider) BuildProjectileBody(string name, Vector2 size)
    {
        var root = SceneObject.CreateTemplate(name);
        var body = root.AddComponent<PhysicsBody>();
        body.BodyType = PhysicsBodyType.Kinematic;
        body.GravityScale = 0f;
        var collider = root.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = size;
        collider.Enabled = false;
        return (root, collider);
    }
}
