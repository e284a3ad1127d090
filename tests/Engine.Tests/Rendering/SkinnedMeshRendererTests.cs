/*
 * Checks how blend shapes deform a skinned mesh, directly and through tweens. The tests share a
 * four-vertex square whose two shapes move only the top vertices, so vertex 2 shows the effect and
 * vertex 0 must stay put. Weights are percentages of a shape's offsets, and the deformed vertices
 * are the base positions plus the weighted offsets.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Engine.Tweening;

namespace Engine.Tests.Rendering;

public sealed class SkinnedMeshRendererTests
{
    private static Mesh2D Square()
    {
        var mesh = new Mesh2D("square", [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)], [0, 1, 2, 0, 2, 3]);
        mesh.AddBlendShape("tall", [Vector2.Zero, Vector2.Zero, new(0f, 2f), new(0f, 2f)]);
        mesh.AddBlendShape("lean", [Vector2.Zero, Vector2.Zero, new(1f, 0f), new(1f, 0f)]);
        return mesh;
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(100f, 0f, 1f, 3f)]
    [InlineData(50f, 0f, 1f, 2f)]
    [InlineData(100f, 100f, 2f, 3f)]
    [InlineData(150f, -100f, 0f, 4f)]
    public void Blend_shapes_move_the_vertices_by_their_weights_added_together(float tall, float lean, float topX, float topY)
    {
        // Weights are not limited to 0 to 100: 150 of "tall" gives 1 + 1.5 * 2 = 4 and -100 of
        // "lean" gives 1 - 1 = 0.
        var renderer = new SceneObject(new EngineLoop(), "blob").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = Square();
        renderer.SetBlendShapeWeight(0, tall);
        renderer.SetBlendShapeWeight(1, lean);

        var vertices = renderer.DeformedVertices;

        Assert.Equal(new Vector2(topX, topY), vertices[2]);
        Assert.Equal(new Vector2(-1f, -1f), vertices[0]);
        Assert.Equal(tall, renderer.GetBlendShapeWeight(0));
    }

    [Fact]
    public void A_missing_shape_or_a_weight_that_is_not_a_number_is_logged_and_ignored()
    {
        var renderer = new SceneObject(new EngineLoop(), "blob").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = Square();
        renderer.SetBlendShapeWeight(0, 40f);
        using var log = new LogCapture();

        renderer.SetBlendShapeWeight(5, 10f);
        // The repeat checks that a missing index is reported once, not on each call.
        renderer.SetBlendShapeWeight(5, 20f);
        renderer.SetBlendShapeWeight(0, float.NaN);

        Assert.Equal(0f, renderer.GetBlendShapeWeight(5));
        Assert.Equal(40f, renderer.GetBlendShapeWeight(0));
        Assert.Equal(1, log.Count("no blend shape 5"));
        Assert.Equal(1, log.Count("weight NaN"));
        // A mesh with wrong data throws instead of logging: here a triangle index has no vertex,
        // and below a shape has one offset for four vertices.
        Assert.Throws<ArgumentException>(() => new Mesh2D("bad", [Vector2.Zero], [0, 1, 0]));
        Assert.Throws<ArgumentException>(() => Square().AddBlendShape("short", [Vector2.Zero]));
    }

    [Fact]
    public void A_blend_shape_tween_reaches_its_end_weight_and_stops_when_the_renderer_tweens_are_killed()
    {
        var loop = new EngineLoop();
        var renderer = new SceneObject(loop, "blob").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = Square();
        renderer.SetBlendShapeWeight(1, 20f);

        renderer.BlendShapeTo(1, 80f, 0.5f).SetEase(Ease.Linear);
        // Five steps of 0.05 s are half of the tween, so the weight is half-way from 20 to 80. At
        // 80 the top corner's x is 1 + 0.8 = 1.8.
        loop.RunFrames(5, 0.05f);
        Assert.Equal(50f, renderer.GetBlendShapeWeight(1), 3);
        loop.RunFrames(5, 0.05f);
        Assert.Equal(80f, renderer.GetBlendShapeWeight(1));
        Assert.Equal(new Vector2(1.8f, 1f), renderer.DeformedVertices[2]);

        renderer.BlendShapeTo(0, 100f, 1f);
        loop.RunFrames(4, 0.05f);
        // Only the running tween is counted, as the first has already finished. The 20 steps after
        // it last a full second, long enough for a surviving tween to change the weight.
        Assert.Equal(1, renderer.KillTweens());
        var stopped = renderer.GetBlendShapeWeight(0);
        loop.RunFrames(20, 0.05f);
        Assert.Equal(stopped, renderer.GetBlendShapeWeight(0));
    }
}
