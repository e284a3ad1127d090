/*
 * Starts the bounce and the shines together without waiting for either; Initialize must come
 * first, because the bouncer records its rest scale there.
 */
using Engine.Scenes;
using OstrumDev.Features;

namespace UI.Elements;

/// <summary>A button's click feedback: one bounce and a shine.</summary>
public class UIEffectPlayer : Component
{
    [Authored] internal Bouncer? _bouncer;
    [Authored] internal UIShiny[] _uiShinies = Array.Empty<UIShiny>();

    public Bouncer? Bouncer => _bouncer;

    public void Initialize() => _bouncer?.Initialize();

    public void Play()
    {
        _bouncer?.Bounce();
        foreach (var shiny in _uiShinies)
        {
            shiny.Play();
        }
    }
}
