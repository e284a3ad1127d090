using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using OstrumDev.Features;
using OstrumDev.Features.Displayers;
using UI.Elements;
using UI.Elements.ProgressBars;

namespace Game.Content;

/// <summary>The small world health bar over an entity: hidden until its first hit, a fill that shrinks toward the left.</summary>
internal static class HealthBarTemplates
{
    private const float Height = 0.09f;

    /// <summary>A sprite cannot be sized to nothing: an empty bar keeps a sliver.</summary>
    private const float EmptyWidth = 0.001f;
    private const int Order = 60;
    private static readonly Color Track = new(0.08f, 0.08f, 0.1f, 0.8f);

    /// <summary>A bar of <paramref name="width"/> world units centred at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static EntityHealthBar Add(Transform parent, Vector2 position, float width, Color fill)
    {
        var root = parent.SceneObject.IsTemplate ? SceneObject.CreateTemplate("HealthBar") : new SceneObject(parent.Loop, "HealthBar");
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = new Vector3(position, 0f);
        var content = Shapes.Add(root.Transform, "Content", SpriteShape.Box, Vector2.Zero, new Vector2(width + 0.04f, Height + 0.04f), Track, Order);
        var bar = Shapes.Add(content.Transform, "Fill", SpriteShape.Box, new Vector2(-width * 0.5f, 0f), new Vector2(width, Height), fill, Order + 1);
        bar.Pivot = new Vector2(0f, 0.5f);

        var progress = root.AddComponent<SpriteSizeProgressBar>();
        progress._spriteRenderer = bar;
        progress._sizeRange = new RangeValue<Vector2>(new Vector2(EmptyWidth, Height), new Vector2(width, Height));
        progress._fillDuration = 0.2f;
        progress._fillEase = Ease.OutQuad;
        var displayer = root.AddComponent<SimpleDisplayer>();
        displayer._content = content.Transform;
        displayer._hideOnInit = true;
        var healthBar = root.AddComponent<EntityHealthBar>();
        healthBar._progressBar = progress;
        healthBar.Displayer = displayer;
        return healthBar;
    }
}
