/*
 * Builds the templates for four walking enemies and three towers out of coloured shapes, with
 * their colliders, health bars, rewards and attack parts. A walking enemy starts in BuildRegular,
 * which makes everything but the drawing; its own builder then adds shapes to the Look child and
 * collects their renderers, and Finish hands those to the hit flash and the view. That order
 * matters, because Finish copies the list. Towers take a single path through BuildTower, which
 * scales most of its shapes from the size it is given. Sizes are in world units, with y = 0 at the
 * feet.
 */
using System.Numerics;
using Animators;
using AttackSystem;
using AttackSystem.Targeting;
using Enemies;
using Engine.Assets;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Entities;
using GameResourceSystem.Data;
using Helpers;

namespace Game.Content;

/// <summary>
/// The enemy and enemy tower templates, registered under their catalog keys. Enemies stand on their feet (the
/// root is the bottom centre) and face left, towards the player tower.
/// </summary>
public static class EnemyTemplates
{
    public const string KeyPrefix = "Templates/Enemies/";
    public const string Goblin = KeyPrefix + "Goblin";
    public const string Orc = KeyPrefix + "Orc";
    public const string Wolf = KeyPrefix + "Wolf";
    public const string Troll = KeyPrefix + "Troll";
    public const string WoodenTower = KeyPrefix + "WoodenTower";
    public const string StoneTower = KeyPrefix + "StoneTower";
    public const string Fortress = KeyPrefix + "Fortress";

    /// <summary>
    /// The base drawing order. Enemy parts use 29 to 33 through small offsets, and towers use 20
    /// and 21, so enemies are drawn in front of the tower they come out of.
    /// </summary>
    private const int BodyOrder = 30;
    private static readonly Color HealthBarFill = new(0.92f, 0.3f, 0.28f);

    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterFactory<SceneObject>(Goblin, BuildGoblin);
        catalog.RegisterFactory<SceneObject>(Orc, BuildOrc);
        catalog.RegisterFactory<SceneObject>(Wolf, BuildWolf);
        catalog.RegisterFactory<SceneObject>(Troll, BuildTroll);
        // The towers share one builder, so each lambda carries its own name, size, wall colour and
        // flag colour.
        catalog.RegisterFactory<SceneObject>(WoodenTower, () => BuildTower("WoodenTower", new Vector2(1.6f, 3.2f), new Color(0.55f, 0.38f, 0.22f), new Color(0.85f, 0.25f, 0.2f)));
        catalog.RegisterFactory<SceneObject>(StoneTower, () => BuildTower("StoneTower", new Vector2(1.9f, 3.8f), new Color(0.55f, 0.55f, 0.58f), new Color(0.3f, 0.35f, 0.8f)));
        catalog.RegisterFactory<SceneObject>(Fortress, () => BuildTower("Fortress", new Vector2(2.6f, 4.6f), new Color(0.35f, 0.3f, 0.34f), new Color(0.6f, 0.15f, 0.6f)));
    }

    /// <summary>A small, quick green raider with a dagger; pays when it dies.</summary>
    public static SceneObject BuildGoblin()
    {
        // The size sets the collider, the centre, the attack point and the health bar, but not the
        // drawing: the shapes below have fixed numbers and must be changed along with it. Here the
        // head's top is 0.6 + 0.2 = 0.8, just the collider's height.
        var size = new Vector2(0.6f, 0.8f);
        var (root, look, renderers) = BuildRegular("Goblin", size, 1f, hitDrop: false);
        var skin = new Color(0.42f, 0.7f, 0.3f);
        renderers.Add(Shapes.Add(look, "Body", SpriteShape.RoundedBox, new Vector2(0f, 0.25f), new Vector2(0.5f, 0.45f), new Color(0.5f, 0.35f, 0.2f), BodyOrder));
        renderers.Add(Shapes.Add(look, "Head", SpriteShape.Circle, new Vector2(0f, 0.6f), new Vector2(0.42f, 0.4f), skin, BodyOrder + 1));
        renderers.Add(Shapes.Add(look, "EarFront", SpriteShape.Triangle, new Vector2(-0.24f, 0.68f), new Vector2(0.16f, 0.2f), skin, BodyOrder + 1));
        // The far ear is one order below the head, so the head covers its inner edge, while the
        // near ear on the left shares the head's order.
        renderers.Add(Shapes.Add(look, "EarBack", SpriteShape.Triangle, new Vector2(0.24f, 0.68f), new Vector2(0.16f, 0.2f), skin, BodyOrder));
        renderers.Add(Shapes.Add(look, "Eye", SpriteShape.Circle, new Vector2(-0.1f, 0.63f), new Vector2(0.1f, 0.1f), new Color(1f, 0.95f, 0.3f), BodyOrder + 2));
        renderers.Add(Shapes.Add(look, "Dagger", SpriteShape.Diamond, new Vector2(-0.32f, 0.28f), new Vector2(0.3f, 0.08f), new Color(0.85f, 0.85f, 0.9f), BodyOrder + 3));
        // Has to come after the last shape: one added later would neither flash nor change layer
        // with the rest.
        Finish(root, renderers);
        return root;
    }

    /// <summary>A broad armoured brute with an axe; pays part of its reward with every hit.</summary>
    public static SceneObject BuildOrc()
    {
        var size = new Vector2(0.8f, 1.05f);
        // With hitDrop the enemy gets an EnemyHitDrop in place of the EnemyDeathDrop that the
        // goblin and wolf carry.
        var (root, look, renderers) = BuildRegular("Orc", size, 1.6f, hitDrop: true);
        var skin = new Color(0.35f, 0.5f, 0.3f);
        renderers.Add(Shapes.Add(look, "Body", SpriteShape.RoundedBox, new Vector2(0f, 0.33f), new Vector2(0.74f, 0.62f), new Color(0.4f, 0.4f, 0.45f), BodyOrder));
        renderers.Add(Shapes.Add(look, "Head", SpriteShape.Circle, new Vector2(-0.02f, 0.82f), new Vector2(0.46f, 0.42f), skin, BodyOrder + 1));
        renderers.Add(Shapes.Add(look, "Helmet", SpriteShape.Triangle, new Vector2(0f, 1f), new Vector2(0.42f, 0.2f), new Color(0.55f, 0.55f, 0.6f), BodyOrder + 2));
        renderers.Add(Shapes.Add(look, "Tusk", SpriteShape.Triangle, new Vector2(-0.17f, 0.73f), new Vector2(0.07f, 0.1f), Color.White, BodyOrder + 2));
        renderers.Add(Shapes.Add(look, "Haft", SpriteShape.Box, new Vector2(-0.42f, 0.45f), new Vector2(0.07f, 0.7f), new Color(0.45f, 0.3f, 0.18f), BodyOrder + 3));
        renderers.Add(Shapes.Add(look, "Blade", SpriteShape.Circle, new Vector2(-0.5f, 0.75f), new Vector2(0.26f, 0.3f), new Color(0.78f, 0.78f, 0.82f), BodyOrder + 3));
        Finish(root, renderers);
        return root;
    }

    /// <summary>A low, fast grey wolf; pays when it dies.</summary>
    public static SceneObject BuildWolf()
    {
        var size = new Vector2(0.9f, 0.55f);
        var (root, look, renderers) = BuildRegular("Wolf", size, 0.8f, hitDrop: false);
        var fur = new Color(0.5f, 0.5f, 0.55f);
        renderers.Add(Shapes.Add(look, "Body", SpriteShape.Capsule, new Vector2(0.05f, 0.28f), new Vector2(0.8f, 0.32f), fur, BodyOrder));
        renderers.Add(Shapes.Add(look, "Head", SpriteShape.Circle, new Vector2(-0.36f, 0.42f), new Vector2(0.3f, 0.26f), fur, BodyOrder + 1));
        renderers.Add(Shapes.Add(look, "Snout", SpriteShape.Triangle, new Vector2(-0.52f, 0.38f), new Vector2(0.18f, 0.12f), new Color(0.4f, 0.4f, 0.45f), BodyOrder + 1));
        renderers.Add(Shapes.Add(look, "Ear", SpriteShape.Triangle, new Vector2(-0.32f, 0.58f), new Vector2(0.1f, 0.14f), fur, BodyOrder + 1));
        renderers.Add(Shapes.Add(look, "Eye", SpriteShape.Circle, new Vector2(-0.42f, 0.46f), new Vector2(0.06f, 0.06f), new Color(1f, 0.8f, 0.2f), BodyOrder + 2));
        renderers.Add(Shapes.Add(look, "Tail", SpriteShape.Triangle, new Vector2(0.5f, 0.38f), new Vector2(0.22f, 0.14f), fur, BodyOrder));
        // The legs are a single box drawn behind the body. Its top at 0.14 reaches past the body's
        // lower edge at 0.12, so no gap shows.
        renderers.Add(Shapes.Add(look, "Legs", SpriteShape.Box, new Vector2(0.05f, 0.07f), new Vector2(0.6f, 0.14f), new Color(0.38f, 0.38f, 0.42f), BodyOrder - 1));
        Finish(root, renderers);
        return root;
    }

    /// <summary>A huge slow troll with a club; pays part of its reward with every hit.</summary>
    public static SceneObject BuildTroll()
    {
        var size = new Vector2(1.1f, 1.45f);
        var (root, look, renderers) = BuildRegular("Troll", size, 3f, hitDrop: true);
        var skin = new Color(0.55f, 0.5f, 0.62f);
        renderers.Add(Shapes.Add(look, "Body", SpriteShape.RoundedBox, new Vector2(0f, 0.5f), new Vector2(1.02f, 0.95f), skin, BodyOrder));
        renderers.Add(Shapes.Add(look, "Belly", SpriteShape.Circle, new Vector2(-0.08f, 0.45f), new Vector2(0.6f, 0.55f), new Color(0.68f, 0.63f, 0.72f), BodyOrder + 1));
        renderers.Add(Shapes.Add(look, "Head", SpriteShape.Circle, new Vector2(-0.12f, 1.15f), new Vector2(0.5f, 0.45f), skin, BodyOrder + 1));
        renderers.Add(Shapes.Add(look, "Eye", SpriteShape.Circle, new Vector2(-0.26f, 1.2f), new Vector2(0.1f, 0.1f), new Color(0.95f, 0.3f, 0.2f), BodyOrder + 2));
        // The club has the highest order of the troll's parts, so it stays visible where it passes
        // in front of the body.
        renderers.Add(Shapes.Add(look, "Club", SpriteShape.Capsule, new Vector2(-0.6f, 0.85f), new Vector2(0.22f, 0.8f), new Color(0.42f, 0.28f, 0.16f), BodyOrder + 3));
        Finish(root, renderers);
        return root;
    }

    /// <summary>
    /// An enemy tower standing on its base: a wall with battlements, a gate whose foot is its wave's spawn point, and
    /// a flag of its own colour. It pays its reward when it falls.
    /// </summary>
    public static SceneObject BuildTower(string name, Vector2 size, Color wallColor, Color flagColor)
    {
        var root = SceneObject.CreateTemplate(name);
        // The layer is set on the root because the collider is there too. BuildRegular sets no
        // layer.
        root.Layer = EnemyLayers.EnemyTower;
        var body = root.AddComponent<BoxCollider>();
        body.Size = size;
        // Lifting the box by half its height puts its lower edge on the root: a 3.8 high tower has
        // its centre at 1.9 and covers 0 to 3.8.
        body.Offset = new Vector2(0f, size.Y * 0.5f);
        var tower = root.AddComponent<EnemyTower>();
        var view = root.AddComponent<EntityView>();
        var drop = root.AddComponent<EnemyDeathDrop>();
        drop.SetDropResource(GameResourceId.Coin);
        // Takes the wall colour 35% of the way to black, so each channel keeps 65%: the wooden
        // tower's red goes from 0.55 to about 0.36.
        var dark = Color.LerpUnclamped(wallColor, Color.Black, 0.35f);
        // The wall, gate and window scale with the tower, and the gate's centre at 15% of the
        // height with a height of 30% puts its foot on the ground. The pole and flag keep a fixed
        // size and only move up with the top. The flag is 0.4 wide and centred at -0.2, so its
        // right edge meets the pole.
        var renderers = new List<Renderer>
        {
            Shapes.Add(root.Transform, "Wall", SpriteShape.Box, new Vector2(0f, size.Y * 0.5f), size, wallColor, BodyOrder - 10),
            Shapes.Add(root.Transform, "Gate", SpriteShape.RoundedBox, new Vector2(-size.X * 0.15f, size.Y * 0.15f), new Vector2(size.X * 0.4f, size.Y * 0.3f), dark, BodyOrder - 9),
            Shapes.Add(root.Transform, "Window", SpriteShape.RoundedBox, new Vector2(0f, size.Y * 0.65f), new Vector2(size.X * 0.22f, size.Y * 0.14f), dark, BodyOrder - 9),
            Shapes.Add(root.Transform, "Pole", SpriteShape.Box, new Vector2(0f, size.Y + 0.45f), new Vector2(0.06f, 0.9f), new Color(0.3f, 0.25f, 0.2f), BodyOrder - 9),
            Shapes.Add(root.Transform, "Flag", SpriteShape.Triangle, new Vector2(-0.2f, size.Y + 0.72f), new Vector2(0.4f, 0.32f), flagColor, BodyOrder - 9),
        };
        var merlons = 4;
        for (var i = 0; i < merlons; i++)
        {
            // Spreads the merlons evenly about the centre, one to each quarter of the width. For a
            // 1.6 wide tower the step is 0.4, which gives x = -0.6, -0.2, 0.2 and 0.6; at 60% of
            // the step each is 0.24 wide with gaps of 0.16.
            var x = (i - (merlons - 1) * 0.5f) * (size.X / merlons);
            renderers.Add(Shapes.Add(root.Transform, "Merlon" + i, SpriteShape.Box, new Vector2(x, size.Y + 0.12f), new Vector2(size.X / merlons * 0.6f, 0.24f), wallColor, BodyOrder - 10));
        }

        var center = Shapes.Point(root.Transform, "CenterPoint", new Vector2(0f, size.Y * 0.5f));
        // Uses the same x as the gate shape above, so enemies appear at its foot; move both
        // together.
        tower.EnemiesSpawnPoint = Shapes.Point(root.Transform, "SpawnPoint", new Vector2(-size.X * 0.15f, 0f));
        tower.SetCenterPoint(center);
        drop.SetDropPoint(center);
        var flash = root.AddComponent<MaterialController>();
        // The list must be complete by now, merlons included, since ToArray copies it. The health
        // bar isn't in it and so takes no part in the flash.
        flash.SetRenderers(renderers.ToArray());
        // The bar sits 0.35 above the wall, clear of the merlons, which end at 0.24. Its width is
        // 80% of the tower's.
        view.Setup(HealthBarTemplates.Add(root.Transform, new Vector2(0f, size.Y + 0.35f), size.X * 0.8f, HealthBarFill), center, null);
        view.SetMaterialController(flash);
        view.SetSortingGroup(renderers.ToArray());
        tower.SetParts(view, drop);
        return root;
    }

    /// <summary>
    /// Makes the parts the walking enemies have in common and returns the root, the transform to
    /// draw on, and an empty list. The caller must add each renderer it creates to that list and
    /// pass it to Finish, which completes the view set up here.
    /// </summary>
    private static (SceneObject Root, Transform Look, List<Renderer> Renderers) BuildRegular(string name, Vector2 size, float mass, bool hitDrop)
    {
        var root = SceneObject.CreateTemplate(name);
        var body = root.AddComponent<PhysicsBody>();
        // Keeps the body upright when it is pushed or walks over uneven ground.
        body.FixedRotation = true;
        body.Mass = mass;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Offset = new Vector2(0f, size.Y * 0.5f);
        collider.Friction = 0.2f;
        var effector = root.AddComponent<SurfaceEffector>();
        effector.Grip = 1f;
        // The climb component works on the collider's surface effector and the walker on both body
        // and climb, so they are created in that order.
        var climb = root.AddComponent<ClimbComponent>();
        climb.Setup(effector);
        var walker = root.AddComponent<EnemyWalker>();
        walker.SetBody(body);
        walker.SetClimb(climb);

        var enemy = root.AddComponent<RegularEnemy>();
        var view = root.AddComponent<EntityView>();
        // Held as the base type because the two kinds of drop are wired alike further down. The
        // resource is set inside the branches, on the concrete type.
        EnemyDrop drop;
        if (hitDrop)
        {
            var hit = root.AddComponent<EnemyHitDrop>();
            hit.SetDropResource(GameResourceId.Coin);
            drop = hit;
        }
        else
        {
            var death = root.AddComponent<EnemyDeathDrop>();
            death.SetDropResource(GameResourceId.Coin);
            drop = death;
        }

        // The animator goes on this child rather than the root, so an animation moves the drawing
        // and leaves the collider, body and health bar in place.
        var look = Shapes.Point(root.Transform, "Look", Vector2.Zero);
        var animator = look.SceneObject.AddComponent<Animator>();
        // The lunge is negative because enemies strike to the left; the defenders use a positive
        // one.
        animator.Controller = FighterAnimations.Create(lunge: -0.25f);
        var enemyAnimator = root.AddComponent<EnemyAnimator>();
        enemyAnimator.SetAnimator(animator);

        var center = Shapes.Point(root.Transform, "CenterPoint", new Vector2(0f, size.Y * 0.5f));
        // The middle of the front edge, which is the left one: (-0.3, 0.4) for the goblin.
        var attackOrigin = Shapes.Point(root.Transform, "AttackOrigin", new Vector2(-size.X * 0.5f, size.Y * 0.5f));
        // The aimer turns only this weapon point, so the body never tilts towards its target.
        var aimer = attackOrigin.SceneObject.AddComponent<Aimer>();
        // Enemies face left, so their aimer is inverted; the defenders' aimers leave this argument
        // out.
        aimer.Setup(attackOrigin, inverse: true);
        var attack = root.AddComponent<MeleeAttack>();
        attack.SetAttackOrigin(attackOrigin);
        attack.Setup(aimer);

        enemy.SetCenterPoint(center);
        drop.SetDropPoint(center);
        // The bar is as wide as the enemy but not under 0.6, so a narrower enemy would still have
        // a readable one. The goblin is exactly at that limit, and the troll's bar is 1.1 wide.
        view.Setup(HealthBarTemplates.Add(root.Transform, new Vector2(0f, size.Y + 0.18f), Math.Max(size.X, 0.6f), HealthBarFill), center, null);
        enemy.SetParts(view, drop);
        enemy.SetFighterParts(walker, enemyAnimator, attack);
        return (root, look.Transform, new List<Renderer>());
    }

    /// <summary>The drawn parts flash on hits and move to the enemy's road layer.</summary>
    private static void Finish(SceneObject root, List<Renderer> renderers)
    {
        var flash = root.AddComponent<MaterialController>();
        // One array serves both the flash and the sorting, so the two work on the same set of
        // shapes.
        var array = renderers.ToArray();
        flash.SetRenderers(array);
        // BuildRegular has already added the view, and the null-forgiving mark relies on that; a
        // root built any other way would need an EntityView first.
        var view = root.GetComponent<EntityView>()!;
        view.SetMaterialController(flash);
        view.SetSortingGroup(array);
    }
}
