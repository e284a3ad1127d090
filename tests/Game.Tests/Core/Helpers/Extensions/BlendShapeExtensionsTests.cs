/*
 * Checks the blend shape tween extensions on a skinned renderer by stepping an engine loop by
 * hand, so tween progress depends only on the frames run. The constructor gives each test a fresh
 * loop and a triangle mesh with two shapes, both at weight 10. A test then starts a tween on the
 * renderer, advances the loop and reads the weights back. The renderer is also the tween target,
 * and the kill checks look the tweens up by it.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Engine.Tweening;
using OstrumDev.Helpers;

namespace Game.Tests.Core.Helpers.Extensions;

public sealed class BlendShapeExtensionsTests
{
    private readonly EngineLoop _loop = new();
    private readonly SkinnedMeshRenderer _renderer;

    public BlendShapeExtensionsTests()
    {
        var mesh = new Mesh2D("flag", [new(0f, 0f), new(1f, 0f), new(1f, 1f)], [0, 1, 2]);
        mesh.AddBlendShape("wave", [Vector2.Zero, new(0f, 1f), new(0f, 1f)]);
        mesh.AddBlendShape("fold", [Vector2.Zero, new(-1f, 0f), new(-1f, 0f)]);
        _renderer = new SceneObject(_loop, "flag").AddComponent<SkinnedMeshRenderer>();
        _renderer.SharedMesh = mesh;
        _renderer.SetBlendShapeWeight(0, 10f);
        _renderer.SetBlendShapeWeight(1, 10f);
    }

    /// <summary>
    /// The tween covers 90, from 10 to 100. Half-way a linear run has added 45 and gives 55, while
    /// InQuad has added 0.5 squared, or 0.25, of it and gives 10 + 22.5 = 32.5. Overloads without
    /// an index move shape 0.
    /// </summary>
    public static TheoryData<string, int, float> Overloads() => new()
    {
        // overload, shape it moves, weight half-way through
        { "index, curve", 1, 55f },
        { "index, no curve", 1, 55f },
        { "curve", 0, 55f },
        { "no curve", 0, 55f },
        { "index, ease", 1, 32.5f },
        { "ease", 0, 32.5f },
    };

    [Theory]
    [MemberData(nameof(Overloads))]
    public void Every_overload_tweens_its_shape_from_its_weight_to_the_end_value_and_kills_itself(string overload, int shape, float halfWay)
    {
        var linear = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var returned = overload switch
        {
            "index, curve" => _renderer.DoBlendShape(1, 100f, 1f, linear),
            "index, no curve" => _renderer.DoBlendShape(1, 100f, 1f),
            "curve" => _renderer.DoBlendShape(100f, 1f, linear),
            "no curve" => _renderer.DoBlendShape(100f, 1f),
            "index, ease" => _renderer.DoBlendShape(1, 100f, 1f, Ease.InQuad),
            _ => _renderer.DoBlendShape(100f, 1f, Ease.InQuad),
        };

        Assert.Same(_renderer, returned);
        _loop.RunFrames(10, 0.05f);
        Assert.Equal(halfWay, _renderer.GetBlendShapeWeight(shape), 2);
        // With two shapes, 1 - shape is the other one, which must keep its starting weight.
        Assert.Equal(10f, _renderer.GetBlendShapeWeight(1 - shape));
        // Makes 21 frames of 0.05 s, just past the one second duration, so rounding in the summed
        // time cannot leave the tween short.
        _loop.RunFrames(11, 0.05f);
        Assert.Equal(100f, _renderer.GetBlendShapeWeight(shape));
        // Complete and auto-killed: nothing is left to kill.
        Assert.Equal(0, _renderer.KillTweens());
    }

    [Fact]
    public void Killing_the_renderer_tweens_stops_a_blend_shape_tween()
    {
        _renderer.DoBlendShape(0, 90f, 1f, Ease.Linear);
        _loop.RunFrames(5, 0.05f);

        Assert.Equal(1, Tween.KillTarget(_renderer));
        _loop.RunFrames(30, 0.05f);

        // A quarter of the way from 10 to 90 is 30; the 30 frames after the kill must not move it.
        Assert.Equal(30f, _renderer.GetBlendShapeWeight(0), 2);
    }
}
