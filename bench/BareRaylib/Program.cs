/*
 * Replays a captured list of draw commands in a plain raylib window and prints the frame rate with
 * wall and CPU time per frame. The capture is parsed once into two parallel lists, kinds and
 * items, which the frame loop walks in file order, so later entries are drawn over earlier ones.
 * Textures and fonts need the window's graphics context: they are loaded after InitWindow and
 * unloaded before CloseWindow.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// A program that only draws: the quads, triangles and characters of one captured game frame, every frame, in a
// window of the game's size with the game's fonts and shape atlas, held to 60 fps like the game. It logs frames
// per second and the process's CPU per frame in the game's own words, so the two can be put side by side.
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: BareRaylib CAPTURE FONTS_DIR FRAMES [MEASURE_FROM]");
    return 2;
}

var lines = File.ReadAllLines(args[0]);
var frames = int.Parse(args[2], CultureInfo.InvariantCulture);
var measureFrom = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 60;
var items = new List<float[]>(lines.Length);
var kinds = new List<char>(lines.Length);
foreach (var line in lines)
{
    var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    if (parts.Length == 0)
    {
        continue;
    }

    // The first token's first letter is the kind, and the numbers after it start at index 0. "G 1
    // 65 ..." becomes kind G with v[0] = 1 and v[1] = 65. Both lists grow together, so one index
    // serves both.
    kinds.Add(parts[0][0]);
    var values = new float[parts.Length - 1];
    for (var i = 1; i < parts.Length; i++)
    {
        values[i - 1] = float.Parse(parts[i], CultureInfo.InvariantCulture);
    }

    items.Add(values);
}

// Config flags only count towards window creation when set before InitWindow.
Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "bare");
var atlas = Raylib.LoadTexture(Path.ChangeExtension(args[0], ".png"));
Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
var codepoints = new List<int>();
// LoadFontEx bakes only the listed characters into the font texture: here 32 to 0x24F for Latin
// and, below, 0x400 to 0x45F for Cyrillic.
for (var c = 32; c < 0x250; c++)
{
    codepoints.Add(c);
}

for (var c = 0x400; c < 0x460; c++)
{
    codepoints.Add(c);
}

var regular = Raylib.LoadFontEx(Path.Combine(args[1], "DejaVuSans.ttf"), 64, codepoints.ToArray(), codepoints.Count);
var bold = Raylib.LoadFontEx(Path.Combine(args[1], "DejaVuSans-Bold.ttf"), 64, codepoints.ToArray(), codepoints.Count);
Raylib.SetTextureFilter(regular.Texture, TextureFilter.Bilinear);
Raylib.SetTextureFilter(bold.Texture, TextureFilter.Bilinear);
Raylib.SetTargetFPS(60);

long startTicks = 0;
var startCpu = TimeSpan.Zero;
for (var frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    // The clocks start before this frame is drawn, so it belongs to the measured span.
    if (frame == measureFrom)
    {
        startTicks = Stopwatch.GetTimestamp();
        startCpu = Process.GetCurrentProcess().TotalProcessorTime;
    }

    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    // With culling off, a shape shows whichever way its corners wind.
    Rlgl.DisableBackfaceCulling();
    for (var i = 0; i < items.Count; i++)
    {
        var v = items[i];
        switch (kinds[i])
        {
            case 'Q' or 'O':
                if (kinds[i] == 'O')
                {
                    // Drawn without blending, as the game draws a large opaque quad.
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableColorBlend();
                }

                // Makes room for four vertices first, so the batch is not flushed in the middle of
                // a quad.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.SetTexture(atlas.Id);
                Rlgl.Color4ub((byte)v[16], (byte)v[17], (byte)v[18], (byte)v[19]);
                // Each corner takes four numbers: x, y and its texture coordinates. Corner 2 reads
                // v[8] to v[11]; the colour follows all four corners at v[16] to v[19].
                for (var k = 0; k < 4; k++)
                {
                    Rlgl.TexCoord2f(v[k * 4 + 2], v[k * 4 + 3]);
                    Rlgl.Vertex2f(v[k * 4], v[k * 4 + 1]);
                }

                Rlgl.End();
                if (kinds[i] == 'O')
                {
                    // Batched vertices take the blend state in force when they are sent, so the
                    // quad must go out before blending returns. The flush before it does the same
                    // for the blended items already waiting.
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableColorBlend();
                }

                break;
            case 'T':
                Raylib.DrawTriangle(new Vector2(v[0], v[1]), new Vector2(v[2], v[3]), new Vector2(v[4], v[5]), new Color((byte)v[6], (byte)v[7], (byte)v[8], (byte)v[9]));
                break;
            case 'G':
                var font = v[0] > 0f ? bold : regular;
                var tint = new Color((byte)v[6], (byte)v[7], (byte)v[8], (byte)v[9]);
                // Angles are in degrees, and one below 0.01 is drawn straight. Otherwise the
                // origin moves to the glyph's position first and the glyph is drawn at zero, so it
                // turns about that point.
                if (MathF.Abs(v[5]) < 0.01f)
                {
                    Raylib.DrawTextCodepoint(font, (int)v[1], new Vector2(v[2], v[3]), v[4], tint);
                }
                else
                {
                    Rlgl.PushMatrix();
                    Rlgl.Translatef(v[2], v[3], 0f);
                    Rlgl.Rotatef(v[5], 0f, 0f, 1f);
                    Raylib.DrawTextCodepoint(font, (int)v[1], Vector2.Zero, v[4], tint);
                    Rlgl.PopMatrix();
                }

                break;
        }
    }

    // Sends what is still batched while culling is off; after the next line it would be drawn with
    // culling on.
    Rlgl.DrawRenderBatchActive();
    Rlgl.EnableBackfaceCulling();
    if (frame == frames && args.Length > 4)
    {
        // The screen is read back before EndDrawing swaps the buffers, so anything batched must be
        // drawn by now.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, args[4]);
        Raylib.UnloadImage(image);
    }

    Raylib.EndDrawing();
}

// Both ends count: frames 60 to 600 make 541.
var count = frames - measureFrom + 1;
var wall = Stopwatch.GetElapsedTime(startTicks);
var cpu = Process.GetCurrentProcess().TotalProcessorTime - startCpu;
Console.WriteLine(FormattableString.Invariant(
    $"Bare: frames {measureFrom} to {frames}: {count / wall.TotalSeconds:0.0} fps, {wall.TotalMilliseconds / count:0.00} ms wall and {cpu.TotalMilliseconds / count:0.00} ms CPU per frame; {items.Count} items."));
Raylib.UnloadFont(regular);
Raylib.UnloadFont(bold);
Raylib.UnloadTexture(atlas);
Raylib.CloseWindow();
return 0;
