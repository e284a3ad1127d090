using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace Helpers;

/// <summary>
/// Flashes a body's renderers when it is hit: each renderer's "_Blend" rises along the flash curve towards the
/// "_Color" flash colour, so a curve that ends at 0 leaves the body untinted again.
/// </summary>
public class MaterialController : Component
{
    public const string FLICK_FLOAT_VAR = RenderProperties.BlendName;
    public const string FLICK_COLOR_VAR = RenderProperties.ColorName;

    [Authored]
    private Renderer?[] _flickRenderers = [];

    // Our renderers carry their flash values themselves, so no shared flash material is needed.
    [Authored]
    private AnimationSet _flickAnimation = new(0.2f, AnimationCurve.Linear(0f, 1f, 1f, 0f));

    [Authored]
    private float _maxBlend = 0.85f;

    private AnimationSet? _flickAnim;
    private RenderProperties?[] _flickPropertyBlocks = [];
    private Tween[] _flickTweens = [];
    private float[] _blendValues = [];
    private Func<float>[] _getters = [];
    private Action<float>[] _setters = [];
    private Action[] _completions = [];
    private bool _isPlay;
    private int _playing;

    /// <summary>True while a flash runs.</summary>
    public bool IsPlaying => _isPlay;

    /// <summary>The renderers that flash (templates are built in code).</summary>
    public void SetRenderers(params Renderer?[] renderers) => _flickRenderers = renderers;

    /// <summary>Uses <paramref name="flickAnim"/>, or the authored flash when null, and makes a property block per renderer.</summary>
    public virtual void Init(AnimationSet? flickAnim)
    {
        _flickAnim = flickAnim ?? _flickAnimation;
        RefreshMaterial();
    }

    public void Flick() => Flick(Color.White);

    /// <summary>Starts a flash towards <paramref name="color"/>; ignored while one plays.</summary>
    public virtual void Flick(Color color)
    {
        if (_isPlay)
        {
            return;
        }

        var anim = _flickAnim ?? _flickAnimation;
        _isPlay = true;
        _playing = _flickRenderers.Length;
        if (_playing == 0)
        {
            _isPlay = false;
            return;
        }

        for (var i = 0; i < _flickRenderers.Length; i++)
        {
            var block = _flickPropertyBlocks[i] ??= new RenderProperties();
            block.SetColor(FLICK_COLOR_VAR, color);
            _blendValues[i] = 0f;
            _flickTweens[i] = Tween.To(_getters[i], _setters[i], _maxBlend, anim.Duration)
                .SetEase(anim.Curve)
                .OnComplete(_completions[i]);
        }
    }

    /// <summary>Stops every flash and clears the tint.</summary>
    public virtual void ForceStop()
    {
        for (var i = 0; i < _flickTweens.Length; i++)
        {
            _flickTweens[i].Kill();
            _flickTweens[i] = default;
            var renderer = _flickRenderers[i];
            var block = _flickPropertyBlocks[i];
            if (renderer is not null && renderer.IsAlive && block is not null)
            {
                block.SetFloat(FLICK_FLOAT_VAR, 0f);
                renderer.SetPropertyBlock(block);
            }
        }

        _isPlay = false;
        _playing = 0;
    }

    /// <summary>Makes every renderer below this component a flash renderer (an authoring helper).</summary>
    public void SetMaterials()
    {
        var renderers = GetComponentsInChildren<Renderer>(true);
        _flickRenderers = new Renderer?[renderers.Length];
        for (var i = 0; i < renderers.Length; i++)
        {
            _flickRenderers[i] = renderers[i];
        }

        RefreshMaterial();
    }

    /// <summary>Remakes the property blocks from the renderers' current values.</summary>
    public void RefreshMaterial()
    {
        var count = _flickRenderers.Length;
        _flickPropertyBlocks = new RenderProperties?[count];
        _flickTweens = new Tween[count];
        _blendValues = new float[count];
        _getters = new Func<float>[count];
        _setters = new Action<float>[count];
        _completions = new Action[count];
        for (var i = 0; i < count; i++)
        {
            var renderer = _flickRenderers[i];
            var block = new RenderProperties();
            renderer?.GetPropertyBlock(block);
            _flickPropertyBlocks[i] = block;
            var index = i;
            _getters[i] = () => _blendValues[index];
            _setters[i] = value => Apply(index, value);
            _completions[i] = () => OnFlickComplete(index);
        }
    }

    protected override void OnDestroy() => ForceStop();

    private void Apply(int index, float value)
    {
        var renderer = _flickRenderers[index];
        _blendValues[index] = value;
        var block = _flickPropertyBlocks[index];
        if (block is null)
        {
            return;
        }

        block.SetFloat(FLICK_FLOAT_VAR, value);
        if (renderer is not null && renderer.IsAlive)
        {
            renderer.SetPropertyBlock(block);
        }
    }

    private void OnFlickComplete(int index)
    {
        _flickTweens[index] = default;
        if (--_playing <= 0)
        {
            _isPlay = false;
        }
    }
}
