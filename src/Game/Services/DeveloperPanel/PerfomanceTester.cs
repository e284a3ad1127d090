/*
 * Builds its controls at run time from two prefabs, pairing each with delegates that act on the
 * engine's graphics state. The resolution, DPI and skybox controls come from InitInternal, which
 * the base class runs on start; the light and volume controls are added when scene components hand
 * those objects over. Buttons read the live state through a predicate and apply its opposite when
 * pressed, so no separate on/off flag is kept here.
 */
using Engine.Device;
using Engine.Scenes;

namespace Korvex.DeveloperUtilities;

/// <summary>Switches the costly graphics features at run time: resolution, DPI factor, skybox, shadows, post-processing.</summary>
public class PerfomanceTester : BaseDeveloperTool
{
    public Transform holder = null!;
    public PerfomanceTesterButton perfomanceTesterButtonPrefab = null!;
    public PerfomanceTesterSlider perfomanceTesterSliderPrefab = null!;

    /// <summary>Where the post-processing effects' buttons go.</summary>
    public Transform? effectsContent;

    public (int Width, int Height) initialScreenResolution;
    public string? skyboxMaterial;
    public Dictionary<string, SceneObject> testers = new();

    private GraphicsQuality Graphics => Loop.GetModule<GraphicsQuality>();

    private RenderFeatures Render => Loop.GetModule<RenderFeatures>();

    public override void TogglePanel()
    {
        base.TogglePanel();
        // The base call has already flipped isOpened, so this branch runs on opening and not on
        // closing.
        if (isOpened)
        {
            skyboxMaterial = Render.Skybox;
        }
    }

    /// <summary>Adds the "Shadows" button for the scene's sun; nothing for a missing light.</summary>
    public void SetupDirectionalLight(DirectionalLight? light)
    {
        if (light is null)
        {
            return;
        }

        // Any shadow mode except None counts as on; switching on sets Soft.
        AddButton(holder, "Shadows", () => light.Shadows != LightShadows.None, on => light.Shadows = on ? LightShadows.Soft : LightShadows.None);
    }

    /// <summary>Adds the "Post Processing" button and one for each effect active now; nothing for a missing volume.</summary>
    public void SetupVolume(PostProcessVolume? volume)
    {
        if (volume is null)
        {
            return;
        }

        AddButton(holder, "Post Processing", () => volume.Enabled, on => volume.Enabled = on);
        foreach (var effect in volume.Profile.Effects)
        {
            if (effect.Active)
            {
                // The loop variable is new for each pass, so each button keeps its own effect. A
                // name such as "Bloom(Clone)" is labelled "Bloom".
                AddButton(effectsContent ?? holder, effect.Name.Replace("(Clone)", "", StringComparison.Ordinal), () => effect.Active, on => effect.Active = on);
            }
        }
    }

    protected override void InitInternal()
    {
        initialScreenResolution = (Loop.Screen.Width, Loop.Screen.Height);
        // Scales the size captured at start, so repeated moves do not compound: from 1920x1080,
        // 0.5 gives 960x540 however often it is set. The casts drop fractions.
        AddSlider("Resolution: ", "{0:0.0}", 1f, v => Graphics.SetResolution((int)(initialScreenResolution.Width * v), (int)(initialScreenResolution.Height * v), true));
        AddSlider("DPI: ", "{0:0.0}", 1f, v => Graphics.DpiScalingFactor = v);
        AddButton(holder, "Skybox", () => Render.Skybox is not null, on => Render.Skybox = on ? skyboxMaterial : null);
    }

    private void AddSlider(string header, string format, float initial, Action<float> execute)
    {
        var slider = SceneObject.Instantiate(perfomanceTesterSliderPrefab, holder);
        slider.Setup(header, format, initial, execute);
    }

    private void AddButton(Transform parent, string label, Func<bool> predicate, Action<bool> execute)
    {
        var button = SceneObject.Instantiate(perfomanceTesterButtonPrefab, parent);
        button.Setup(label, predicate, execute);
    }
}
