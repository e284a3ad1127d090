/*
 * Checks the order in which RenderWorld hands out its renderers, and how renderers, sprites, text
 * and tint react to bad or unusual values. The sorting tests build an EngineLoop, take its
 * RenderWorld module, add renderers through the Sprite helper and compare the names joined by
 * Order with one expected string, first drawn first. Tests that count messages open a LogCapture
 * before the calls that log, since it has to be listening by then. Loops are created inside the
 * tests, so no renderers carry over from one test to the next.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Rendering;

public sealed class SortingTests
{
    /// <summary>
    /// Puts the sprite on a new scene object of its own, so the order of calls is also the enable
    /// order that breaks ties. Layer and order are set after the component is already attached,
    /// which the draw list has to pick up.
    /// </summary>
    private static SpriteRenderer Sprite(EngineLoop loop, string name, string layer, int order, float z = 0f)
    {
        var sceneObject = new SceneObject(loop, name);
        sceneObject.Transform.Position = new Vector3(0f, 0f, z);
        var sprite = sceneObject.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>
    /// Asks the world for a fresh draw list at each call, so a test can change a renderer and
    /// compare again. Names must contain no spaces, or the joined string would be ambiguous.
    /// </summary>
    private static string Order(RenderWorld world)
    {
        var names = new List<string>();
        foreach (var renderer in world.GetDrawList())
        {
            names.Add(renderer.Name);
        }

        return string.Join(" ", names);
    }

    [Fact]
    public void DrawListSortsByLayerThenOrderThenDepthThenEnableOrder()
    {
        var loop = new EngineLoop();
        var world = loop.GetModule<RenderWorld>();
        // Layers are listed back to front: the first one is drawn first.
        world.SortingLayers.SetLayers(["Background", "Default", "Road1", "Road2"]);
        // Road2 is the last layer, so this sprite comes out last despite its order of -5, just as
        // "back" comes first despite its order of 100. Order counts only within a layer.
        Sprite(loop, "road2", "Road2", -5);
        Sprite(loop, "road1-high", "Road1", 3);
        Sprite(loop, "road1-low", "Road1", 1);
        Sprite(loop, "back", "Background", 100);
        // These four share layer and order, so depth decides: z 2 is farthest and drawn first,
        // then the two at z 0, then z -1. The two at z 0 tie and keep the order in which they were
        // enabled.
        Sprite(loop, "default-near", "Default", 0, z: -1f);
        Sprite(loop, "default-far", "Default", 0, z: 2f);
        Sprite(loop, "default-tie-a", "Default", 0);
        Sprite(loop, "default-tie-b", "Default", 0);
        // Text is sorted in the same list as sprites: with order 2 the label must land between the
        // Road1 sprites with orders 1 and 3.
        var text = new SceneObject(loop, "label").AddComponent<WorldText>();
        text.SortingLayerName = "Road1";
        text.SortingOrder = 2;

        Assert.Equal("back default-far default-tie-a default-tie-b default-near road1-low label road1-high road2", Order(world));
    }

    [Fact]
    public void ChangingLayersOrEnablingReordersAndDisabledRenderersAreLeftOut()
    {
        var loop = new EngineLoop();
        var world = loop.GetModule<RenderWorld>();
        world.SortingLayers.SetLayers(["Default", "Top"]);
        var a = Sprite(loop, "a", "Top", 0);
        var b = Sprite(loop, "b", "Default", 0);
        Assert.Equal("b a", Order(world));

        // Both sprites are now on Top, so order decides and b with 1 follows a with 0. Without the
        // change of order the tie would fall to enable order instead.
        b.SortingLayerName = "Top";
        b.SortingOrder = 1;
        Assert.Equal("a b", Order(world));

        // A renderer can drop out in two ways, by its own Enabled flag or through its inactive
        // scene object. Both must take it off the list and bring it back at its sorted place.
        a.Enabled = false;
        Assert.Equal("b", Order(world));
        a.Enabled = true;
        b.SceneObject.SetActive(false);
        Assert.Equal("a", Order(world));
        b.SceneObject.SetActive(true);
        Assert.Equal("a b", Order(world));
    }

    [Fact]
    public void UnknownLayerDrawsOnDefaultWithOneLogLinePerName()
    {
        using var log = new LogCapture();
        var loop = new EngineLoop();
        var world = loop.GetModule<RenderWorld>();
        world.SortingLayers.SetLayers(["Back", "Default", "Front"]);
        Sprite(loop, "front", "Front", 0);
        // Nowhere is not in the layer list, so both sprites are sorted as if on Default: after
        // Back, before Front, and by their own orders 0 and 1 between them.
        Sprite(loop, "lost1", "Nowhere", 0);
        Sprite(loop, "lost2", "Nowhere", 1);
        Sprite(loop, "back", "Back", 0);

        Assert.Equal("back lost1 lost2 front", Order(world));
        // Two sprites and two reads give four chances to report the name, yet one message is
        // expected, so reporting is per name and not per renderer or per frame.
        Assert.Equal("back lost1 lost2 front", Order(world));
        Assert.Equal(1, log.Count("unknown sorting layer 'Nowhere'"));

        // The new layer goes to the end, behind Front. The lost sprites move there without having
        // their layer name set again, so the fallback must not overwrite the name they asked for.
        world.SortingLayers.Add("Nowhere");
        Assert.Equal("back front lost1 lost2", Order(world));
    }

    [Fact]
    public void NonFiniteRenderersAreSkippedAndReportedOnce()
    {
        using var log = new LogCapture();
        var loop = new EngineLoop();
        var world = loop.GetModule<RenderWorld>();
        var lost = Sprite(loop, "lost", "Default", 0);
        Sprite(loop, "fine", "Default", 1);
        // One non-finite coordinate is enough to take the renderer off the list. Its order of 0
        // would otherwise place it before "fine".
        lost.Transform.Position = new Vector3(float.NaN, 1f, 0f);

        Assert.Equal("fine", Order(world));
        Assert.Equal("fine", Order(world));
        Assert.Equal(1, log.Count("non-finite position"));

        // Skipping is not permanent: once the position is finite again, the sprite returns to its
        // sorted place.
        lost.Transform.Position = Vector3.Zero;
        Assert.Equal("lost fine", Order(world));
    }

    [Fact]
    public void BadSpriteValuesAreLoggedAndKeepTheirFallbacks()
    {
        using var log = new LogCapture();
        var loop = new EngineLoop();
        var sprite = Sprite(loop, "s", "Default", 0);
        // A valid size that differs from the starting one, so the later check shows that rejected
        // sizes leave the last good value in place.
        sprite.Size = new Vector2(2f, 3f);

        // Zero, negative and NaN sizes are refused as a whole: the valid component of each vector
        // is not taken over either.
        sprite.Size = new Vector2(0f, 1f);
        sprite.Size = new Vector2(1f, -1f);
        sprite.Size = new Vector2(float.NaN, 1f);
        sprite.Pivot = new Vector2(float.PositiveInfinity, 0f);
        // A null sprite does not leave the renderer without a shape; it falls back to the box
        // checked below.
        sprite.Sprite = null!;
        var text = sprite.SceneObject.AddComponent<WorldText>();
        text.FontSize = 0f;
        text.FontSize = float.NaN;
        text.Text = null!;

        Assert.Equal(0.5f, text.FontSize);
        Assert.Equal("", text.Text);
        Assert.Equal(new Vector2(2f, 3f), sprite.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(SpriteShape.Box, sprite.Shape);
        // Eight bad assignments lead to six log lines, so two of them use their fallback silently.
        // A new message or a dropped one changes this count.
        Assert.Equal(6, log.Lines.Count);
    }

    /// <summary>
    /// The names climb out of a folder, start at the root, contain a space or are empty. They are
    /// turned down when the sprite is made, before any catalog or world is involved.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("bad name")]
    [InlineData("")]
    public void UnsafeTextureNamesFallBackToAShape(string name)
    {
        using var log = new LogCapture();

        // The type is written in full because the plain name Sprite means the helper method inside
        // this class.
        var sprite = Engine.Rendering.Sprite.FromTexture(name, SpriteShape.Circle);

        Assert.False(sprite.HasTexture);
        Assert.Equal(SpriteShape.Circle, sprite.Shape);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void MissingTextureIsReportedOnceAndFoundTexturesResolve()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(Path.Combine(dir.Path, "textures", "units"));
        // Four bytes are no complete image, but resolving a texture yields a path and does not
        // need the file to decode.
        File.WriteAllBytes(Path.Combine(dir.Path, "textures", "units", "knight.png"), [0x89, 0x50, 0x4E, 0x47]);
        using var log = new LogCapture();
        var loop = new EngineLoop { Assets = new Engine.Assets.AssetCatalog(dir.Path) };
        var world = loop.GetModule<RenderWorld>();

        // Texture names are relative to the textures folder of the catalog and carry no extension:
        // "units/knight" stands for textures/units/knight.png.
        var missing = Engine.Rendering.Sprite.FromTexture("units/ghost");
        Assert.Null(world.ResolveTexturePath(missing));
        Assert.Null(world.ResolveTexturePath(missing));
        Assert.Equal(1, log.Count("no texture named 'units/ghost'"));

        var found = world.ResolveTexturePath(Engine.Rendering.Sprite.FromTexture("units/knight"));
        Assert.Equal(Path.Combine(dir.Path, "textures", "units", "knight.png"), found);
    }

    [Fact]
    public void FlashPropertiesMixTheTintByName()
    {
        var loop = new EngineLoop();
        var sprite = Sprite(loop, "s", "Default", 0);
        sprite.Tint = new Mathematics.Color(0f, 0f, 1f, 0.5f);
        var block = new RenderProperties();
        // The block is read from the sprite, changed and then handed back; the sprite's draw
        // colour is checked after SetPropertyBlock.
        sprite.GetPropertyBlock(block);

        block.SetColor("_Color", Mathematics.Color.White);
        block.SetFloat("_Blend", 0.5f);
        sprite.SetPropertyBlock(block);

        // Halfway from the tint (0, 0, 1) to white gives (0.5, 0.5, 1). Alpha stays at the tint's
        // 0.5 and takes no part in the mix.
        Assert.Equal(new Mathematics.Color(0.5f, 0.5f, 1f, 0.5f), sprite.DrawColor);
        // The block itself limits the blend to 1. NaN must then count as no blend: if it were
        // merely ignored, the 1 would remain and the sprite would be drawn white instead of in its
        // tint.
        block.SetFloat("_Blend", 7f);
        Assert.Equal(1f, block.GetFloat("_Blend"));
        block.SetFloat("_Blend", float.NaN);
        sprite.SetPropertyBlock(block);
        Assert.Equal(sprite.Tint, sprite.DrawColor);
    }
}
