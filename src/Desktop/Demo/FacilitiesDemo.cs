using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Engine.Tweening;
using OstrumDev.Helpers;

namespace Desktop.Demo;

/// <summary>
/// The drawing facilities in the world demo, on the ground below the UI panel: a flag mesh waving between its blend shapes, and textures read into
/// memory: the crate's readable copy being painted over row by row, and its centre cropped and resized to a few
/// blocky pixels.
/// </summary>
public static class FacilitiesDemo
{
    private const int Columns = 7;
    private const int Rows = 4;

    public static void Build(EngineLoop loop)
    {
        var flag = new SceneObject(loop, "Flag");
        flag.Transform.Position = new Vector3(-4.9f, -8.3f, 0f);
        var mesh = flag.AddComponent<SkinnedMeshRenderer>();
        mesh.SharedMesh = FlagMesh();
        mesh.SortingLayerName = "Foreground";
        flag.AddComponent<Waver>().Mesh = mesh;

        var crate = Sprite.FromTexture("demo/crate").CreateReadableTexture();
        if (crate is null)
        {
            return;
        }

        var painted = TextureSprite(loop, "Painted crate", Sprite.Create(crate), new Vector3(-0.9f, -7.9f, 0f), new Vector2(1.8f, 1.8f));
        painted.SceneObject.AddComponent<Painter>().Texture = crate;

        var resized = crate.MyResize(12, 6);
        TextureSprite(loop, "Resized crate", Sprite.Create(resized), new Vector3(2.8f, -7.9f, 0f), new Vector2(3f, 1.5f));
    }

    /// <summary>A 16 × 16 texture in four colours: red and green along the bottom, blue and yellow along the top.</summary>
    public static Texture Quadrants()
    {
        var texture = new Texture(16, 16, "Quadrants") { FilterMode = FilterMode.Point };
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                var colour = (x < 8, y < 8) switch
                {
                    (true, true) => new Color(0.9f, 0.25f, 0.25f),
                    (false, true) => new Color(0.3f, 0.8f, 0.35f),
                    (true, false) => new Color(0.3f, 0.45f, 0.95f),
                    _ => new Color(1f, 0.85f, 0.2f),
                };
                texture.SetPixel(x, y, colour);
            }
        }

        texture.Apply();
        return texture;
    }

    private static SpriteRenderer TextureSprite(EngineLoop loop, string name, Sprite sprite, Vector3 position, Vector2 size)
    {
        var sceneObject = new SceneObject(loop, name);
        sceneObject.Transform.Position = position;
        var renderer = sceneObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingLayerName = "Foreground";
        return renderer;
    }

    /// <summary>A 2.4 × 1.4 flag on a grid of vertices, with a "wave" and a "droop" shape.</summary>
    private static Mesh2D FlagMesh()
    {
        var vertices = new Vector2[Columns * Rows];
        var colors = new Color[vertices.Length];
        var wave = new Vector2[vertices.Length];
        var droop = new Vector2[vertices.Length];
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var i = row * Columns + column;
                var u = column / (float)(Columns - 1);
                var v = row / (float)(Rows - 1);
                vertices[i] = new Vector2(u * 2.4f, v * 1.4f);
                colors[i] = Color.Lerp(new Color(0.85f, 0.2f, 0.25f), new Color(1f, 0.75f, 0.2f), u);
                // The pole side stays put; the free end moves most.
                wave[i] = new Vector2(0f, MathF.Sin(u * MathF.PI * 2f) * 0.35f * u);
                droop[i] = new Vector2(-0.5f * u * u, -0.9f * u * u * (1.2f - v));
            }
        }

        var triangles = new List<int>();
        for (var row = 0; row + 1 < Rows; row++)
        {
            for (var column = 0; column + 1 < Columns; column++)
            {
                var i = row * Columns + column;
                triangles.AddRange([i, i + 1, i + Columns + 1, i, i + Columns + 1, i + Columns]);
            }
        }

        var mesh = new Mesh2D("Flag", vertices, triangles.ToArray(), colors);
        mesh.AddBlendShape("wave", wave);
        mesh.AddBlendShape("droop", droop);
        return mesh;
    }

    /// <summary>Swings the flag's wave back and forth and lets it droop and lift again, slower.</summary>
    private sealed class Waver : Component
    {
        public SkinnedMeshRenderer Mesh = null!;

        private float _waveTimer;
        private float _droopTimer;
        private bool _waveUp;
        private bool _droopUp;

        protected override void OnStart()
        {
            Mesh.SetBlendShapeWeight(0, -100f);
        }

        protected override void OnUpdate()
        {
            _waveTimer -= Time.DeltaTime;
            if (_waveTimer <= 0f)
            {
                _waveTimer = 0.8f;
                _waveUp = !_waveUp;
                Mesh.DoBlendShape(0, _waveUp ? 100f : -100f, 0.8f, Ease.InOutSine);
            }

            _droopTimer -= Time.DeltaTime;
            if (_droopTimer <= 0f)
            {
                _droopTimer = 2.5f;
                _droopUp = !_droopUp;
                Mesh.DoBlendShape(1, _droopUp ? 100f : 0f, 2.5f, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f));
            }
        }
    }

    /// <summary>Paints one more row of the texture each few frames, in a colour that changes with every pass.</summary>
    private sealed class Painter : Component
    {
        private static readonly Color[] Paints = [new(0.3f, 0.75f, 1f), new(0.55f, 0.9f, 0.4f), new(1f, 0.5f, 0.8f)];

        public Texture Texture = null!;

        private int _row;
        private int _pass;
        private int _frames;

        protected override void OnUpdate()
        {
            if (++_frames % 4 != 0)
            {
                return;
            }

            var paint = Paints[_pass % Paints.Length];
            for (var x = 0; x < Texture.Width; x++)
            {
                var old = Texture.GetPixel(x, _row);
                Texture.SetPixel(x, _row, Color.Lerp(old, paint with { A = old.A }, 0.6f));
            }

            Texture.Apply();
            if (++_row >= Texture.Height)
            {
                _row = 0;
                _pass++;
            }
        }
    }
}
