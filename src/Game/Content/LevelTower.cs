/*
 * Builds the player tower as one object tree whose root sits at ground level, so local heights are
 * heights above the ground. Build adds the root's components first, creates the cart, the block
 * holder, the hero block and the hint as children, and only then passes those parts to the Setup
 * calls. The hero block separates its collider from its drawn look, and the hero's figure from the
 * hero object, so animation can move the visuals alone.
 */
using System.Numerics;
using AttackSystem.Projectiles;
using Defenders;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Entities;
using Helpers;
using OstrumDev.Features;
using OstrumDev.Features.Displayers;
using Tower;

namespace Game.Content;

/// <summary>The player tower of a level: wheeled base, block stack origin, hero block on top and the drag hint.</summary>
internal static class LevelTower
{
    /// <summary>
    /// Offset between neighbouring blocks in the stack, handed to the positioner: straight up, with
    /// no sideways shift.
    /// </summary>
    public static readonly Vector2 Spacing = new(0f, 0.83f);

    public const float BaseHeight = 0.45f;
    public const float WheelRadius = 0.32f;

    /// <summary>Builds the tower with its wheels standing on <paramref name="groundTop"/> at <paramref name="x"/>.</summary>
    public static PlayerTower Build(InjectionScope scope, float x, float groundTop)
    {
        var root = scope.CreateObject("PlayerTower");
        root.Transform.Position = new Vector3(x, groundTop, 0f);
        var body = root.AddComponent<PhysicsBody>();
        // Kinematic, without gravity and with fixed rotation: collisions and forces don't push or
        // tip the tower, so its movement has to be set by code.
        body.BodyType = PhysicsBodyType.Kinematic;
        body.GravityScale = 0f;
        body.FixedRotation = true;
        var provider = root.AddComponent<TowerBlocksProvider>();
        var positioner = root.AddComponent<TowerBlocksPositioner>();
        var tower = root.AddComponent<PlayerTower>();

        var move = BuildBase(scope, root.Transform);
        // A block centred here has its lower edge at 0.64 + 0.45 - 0.05 = 1.04, just above the
        // cart's top at 0.99. Changing WheelRadius or BaseHeight moves both together.
        var origin = Shapes.Point(root.Transform, "OriginPoint", new Vector2(0f, WheelRadius * 2f + BaseHeight + TowerTemplates.BlockSize.Y * 0.5f - 0.05f));
        var holder = scope.CreateObject("Blocks", root.Transform).Transform;
        var hero = BuildHeroBlock(scope, root.Transform);
        var hint = BuildHint(scope, root.Transform);

        // The provider and positioner get their parts before the tower, which receives both of
        // them.
        provider.Setup(holder, hero, move, hint);
        positioner.Setup(origin, Spacing, Vector2.Zero);
        tower.Setup(body, provider, positioner);
        return tower;
    }

    private static MoveTowerBlock BuildBase(InjectionScope scope, Transform parent)
    {
        var baseObject = scope.CreateObject("MoveTowerBlock", parent);
        // Centres the cart at 0.64 + 0.225 - 0.1 = 0.765; the 0.1 sinks it a little between the
        // wheels.
        baseObject.Transform.LocalPosition = new Vector3(0f, WheelRadius * 2f + BaseHeight * 0.5f - 0.1f, 0f);
        var move = baseObject.AddComponent<MoveTowerBlock>();
        Shapes.Add(baseObject.Transform, "Cart", SpriteShape.RoundedBox, Vector2.Zero, new Vector2(1.9f, BaseHeight), new Color(0.45f, 0.3f, 0.18f), 5);
        var wheels = new Transform[2];
        for (var i = 0; i < wheels.Length; i++)
        {
            // Wheels sit 0.6 either side of the middle, inside the cart's half-width of 0.95, and
            // are drawn over it: cart 5, wheels 6, spokes 7. The spoke is a child of its wheel, so
            // it turns along, and at 0.544 long it stays within the 0.64 disc.
            var wheel = Shapes.Add(baseObject.Transform, "Wheel" + i, SpriteShape.Circle, new Vector2(i == 0 ? -0.6f : 0.6f, -BaseHeight * 0.5f - WheelRadius * 0.4f), new Vector2(WheelRadius * 2f, WheelRadius * 2f), new Color(0.2f, 0.18f, 0.16f), 6);
            // A spoke shows the wheel turning.
            Shapes.Add(wheel.Transform, "Spoke", SpriteShape.Box, Vector2.Zero, new Vector2(WheelRadius * 1.7f, 0.08f), new Color(0.7f, 0.62f, 0.45f), 7);
            wheels[i] = wheel.Transform;
        }

        move.SetWheels(wheels);
        return move;
    }

    private static PlayerTowerBlock BuildHeroBlock(InjectionScope scope, Transform parent)
    {
        var blockObject = scope.CreateObject("PlayerTowerBlock", parent);
        // The hero block shares the layer of the other tower blocks, so the drag ray finds it and
        // the enemy layers' collision masks include it.
        blockObject.Layer = GameLayers.Tower;
        var collider = blockObject.AddComponent<BoxCollider>();
        collider.Size = TowerTemplates.BlockSize;
        var block = blockObject.AddComponent<PlayerTowerBlock>();
        var animation = blockObject.AddComponent<PlayerBlockAnimationPositioner>();
        // Everything drawn hangs under this child, while the collider stays on the block itself;
        // the bouncer can then move the look without moving the collision shape.
        var look = scope.CreateObject("Look", blockObject.Transform);
        Shapes.Add(look.Transform, "Platform", SpriteShape.Box, new Vector2(0f, -0.2f), new Vector2(1.6f, 0.4f), new Color(0.78f, 0.7f, 0.55f), TowerTemplates.BlockOrder);
        Shapes.Add(look.Transform, "Flagpole", SpriteShape.Box, new Vector2(0.62f, 0.45f), new Vector2(0.06f, 0.9f), new Color(0.35f, 0.3f, 0.25f), TowerTemplates.BlockOrder);
        Shapes.Add(look.Transform, "Flag", SpriteShape.Triangle, new Vector2(0.8f, 0.75f), new Vector2(0.36f, 0.3f), new Color(0.9f, 0.2f, 0.25f), TowerTemplates.BlockOrder);

        var heroObject = scope.CreateObject("Hero", look.Transform);
        // Height 0 is the platform's top edge, since its box is centred at -0.2 and 0.4 high. The
        // body's lower edge is also at 0, so the hero stands on it.
        heroObject.Transform.LocalPosition = new Vector3(-0.1f, 0f, 0f);
        var hero = heroObject.AddComponent<PlayerDefender>();
        // The drawn figure sits on a child of its own, which the animator moves.
        var figure = Shapes.Point(heroObject.Transform, "Figure", Vector2.Zero);
        var body = Shapes.Add(figure, "Body", SpriteShape.RoundedBox, new Vector2(0f, 0.3f), new Vector2(0.5f, 0.6f), new Color(0.2f, 0.35f, 0.85f), 20);
        var head = Shapes.Add(figure, "Head", SpriteShape.Circle, new Vector2(0f, 0.78f), new Vector2(0.38f, 0.38f), new Color(0.98f, 0.82f, 0.65f), 21);
        var crown = Shapes.Add(figure, "Crown", SpriteShape.Triangle, new Vector2(0f, 1.02f), new Vector2(0.3f, 0.18f), new Color(1f, 0.85f, 0.2f), 22);
        var center = Shapes.Point(heroObject.Transform, "Center", new Vector2(0f, 0.45f));
        var flash = heroObject.AddComponent<MaterialController>();
        // Only the figure's three shapes are registered, so the material effect leaves the
        // platform and flag alone.
        flash.SetRenderers(body, head, crown);
        var view = heroObject.AddComponent<EntityView>();
        view.Setup(null, center, null);
        view.SetMaterialController(flash);
        hero.Setup(view, center);
        var weaponPoint = Shapes.Point(heroObject.Transform, "AttackOrigin", new Vector2(0.28f, 0.45f));
        // Gives null when the arrow asset is missing or has no Projectile, and that null is passed
        // on to AddHeroFighting; building the tower does not stop here.
        var arrow = scope.Root.Loop.Assets.Load<SceneObject>(FighterTemplates.HeroArrowKey)?.GetComponent<Projectile>();
        var (aimer, attack, heroAnimator) = FighterTemplates.AddHeroFighting(heroObject, figure, weaponPoint, arrow);
        hero.SetupFighting(aimer, attack, heroAnimator);

        var bouncer = blockObject.AddComponent<Bouncer>();
        // Must be the look and not the block, or the bounce would carry the collider along.
        bouncer._affectTransform = look.Transform;
        animation.SetBouncer(bouncer);
        block.Setup(collider, hero, animation);
        return block;
    }

    private static TowerHintBlock BuildHint(InjectionScope scope, Transform parent)
    {
        var hintObject = scope.CreateObject("TowerHintBlock", parent);
        var hint = hintObject.AddComponent<TowerHintBlock>();
        // Exactly one block in size, see-through at 0.35 alpha and sorted 5 above the blocks, so
        // it marks a place without hiding what is behind it.
        var look = Shapes.Add(hintObject.Transform, "Marker", SpriteShape.RoundedBox, Vector2.Zero, TowerTemplates.BlockSize, new Color(1f, 1f, 1f, 0.35f), TowerTemplates.BlockOrder + 5);
        var displayer = hintObject.AddComponent<SimpleDisplayer>();
        // The displayer is given the marker's transform and not the hint's own object, so the
        // TowerHintBlock component sits outside the content being shown or hidden.
        displayer._content = look.Transform;
        displayer._hideOnInit = true;
        hint.Displayer = displayer;
        return hint;
    }
}
